using Miravendol.Game.Core;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Online;

/// <summary>
/// The home screen's leaderboard button: a short wait, then the leaderboard dialog; when the network or the
/// server cannot be reached the player is told so on the toast.
/// </summary>
public sealed class RemotePHPMiravendol_Jadval : Component
{
    public const string NoInternetText = "عدم دسترسی به اینترنت !!! ";
    public const float WaitSeconds = 3f;

    public Node? SabrKonidPanel;

    /// <summary>The toast panel for the no-internet message.</summary>
    public Toast? toast;

    public void Miravendol_Jadval_Users_Update()
    {
        if (!this.Services().Reachability.IsReachable)
        {
            SayUnreachable();
            return;
        }
        Sound_Seda.instance?.PlayButton(Sound_Seda.Button.Default);
        ShowWait(true);
        Timer.Schedule(this, WaitSeconds, () =>
        {
            ShowWait(false);
            HomeController.OpenDialog(DialogType.JadvalDialog);
            if (DialogController.instance?.current is JadvalDialog board) board.unreachable = SayUnreachable;
        });
    }

    private void SayUnreachable()
    {
        if (IsDestroyed || toast is null) return;
        toast.Node.SetActive(true);
        toast.ShowMessage(NoInternetText, 1f);
    }

    /// <summary>
    /// A panel with a HomePanel component is shown and hidden through it; a bare node is switched
    /// on or off. Without a panel the wait still runs, only unseen.
    /// </summary>
    private void ShowWait(bool on)
    {
        if (SabrKonidPanel is null) return;
        if (SabrKonidPanel.GetComponent<HomePanel>() is { } panel)
        {
            if (on) panel.Show();
            else panel.Hide();
        }
        else SabrKonidPanel.SetActive(on);
    }
}
