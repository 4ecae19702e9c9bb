using Miravendol.Game.Core;

namespace Miravendol.Game.Duel;

public sealed partial class UIGame
{
    /// <summary>Cancels the search: the fee back (if it was taken) and home.</summary>
    public void LaghvReghabat()
    {
        if (feeTaken)
        {
            CurrencyController.SetBalance(CurrencyController.GetBalance() + EntryFee);
            feeTaken = false;
        }
        Leaving = true;
        DuelExit.Leave(this, useScreenFader: false);
    }

    /// <summary>True once the player has chosen to leave; the screen takes no more input.</summary>
    public bool Leaving { get; private set; }

    /// <summary>
    /// Leaving a running duel, confirmed on the prompt: the fee stays with the duel, as when the window
    /// closes; the opponent sees that the player has gone.
    /// </summary>
    public void LeaveDuel()
    {
        if (Leaving) return;
        Leaving = true;
        DuelExit.Leave(this, useScreenFader: false);
    }

    /// <summary>
    /// The back key: while searching it cancels the search; during the get-ready and the countdown it asks
    /// first; once the results are up their window handles it.
    /// </summary>
    private void OnBackKey()
    {
        if (Leaving || gameComplated) return;
        if (dialogs?.IsDialogShowing() == true) return;
        if (search_Panel.ActiveSelf && !CountdownStarted)
        {
            LaghvReghabat();
            return;
        }
        if (leavePrompt is null) return;
        if (leavePrompt.IsOpen) leavePrompt.Hide();
        else leavePrompt.Show();
    }
}
