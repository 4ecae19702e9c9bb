using Miravendol.Game.Core;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Duel;

/// <summary>"Leave the duel?" over a running duel (the back key): yes leaves, no (or back again) stays.</summary>
public sealed class DuelLeavePrompt : Component
{
    public const string Question = "از مبارزه خارج می‌شوی؟";
    // Only what leaving really does: who wins is decided by the scores, not by the one who leaves.
    public const string Detail = "سکه‌های ورودی برنمی‌گردد.";

    public Node panel = null!;

    public bool IsOpen => panel.ActiveSelf;

    public void Show()
    {
        panel.SetActive(true);
        GameState.OtherPanel = true;
        DuelSound.Button(Sound_Seda.Button.OpenOtherPanel);
    }

    public void Hide()
    {
        // Without this return, hiding a closed prompt would clear the OtherPanel flag while
        // another panel may rely on it.
        if (!panel.ActiveSelf) return;
        panel.SetActive(false);
        GameState.OtherPanel = false;
    }

    public void Yes()
    {
        DuelSound.Button(Sound_Seda.Button.Default);
        Hide();
        UIGame.Of(this)?.LeaveDuel();
    }

    public void No()
    {
        DuelSound.Button(Sound_Seda.Button.Default);
        Hide();
    }
}
