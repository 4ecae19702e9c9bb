namespace Miravendol.Game.Duel;

public sealed partial class MP_WinDialog
{
    /// <summary>The rematch offer of a friendly duel (built with the window).</summary>
    public DuelRematch? rematch;

    // A friendly duel names the winner and plays its sound, and pays nothing: no coins, no duel points.
    private void FriendlyResult(DuelResult result)
    {
        HideCoin();
        prizeTxt.Text = FriendTexts.FriendlyResult;
        prizeTxt.RightToLeft = true;
        switch (result)
        {
            case DuelResult.Draw:
                light?.SetActive(false);
                nameBarande.Text = DrawText;
                winnerCaption?.Node.SetActive(false);
                break;
            case DuelResult.Won:
                DuelSound.Play(Shell.Sound_Seda.Others.Mp_Panel_Win);
                break;
            default:
                DuelSound.Play(Shell.Sound_Seda.Others.Mp_Panel_Lose);
                break;
        }
    }
}
