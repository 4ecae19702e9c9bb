using Miravendol.Runtime.Core;

namespace Miravendol.Game.Shell;

/// <summary>
/// Puts a tutorial's layer (panel, hands, cover) away while a dialog is up on the screen, and brings it back
/// as it was when the last dialog has gone, so a guide's hand never points past a dialog the player reads.
/// </summary>
public sealed class HideBehindDialogs : Component
{
    public Node layer = null!;
    public DialogController dialogs = null!;

    protected override void OnUpdate(float dt)
    {
        if (layer.IsDestroyed || dialogs.IsDestroyed) return;
        bool shown = !dialogs.IsDialogShowing();
        if (layer.ActiveSelf != shown) layer.SetActive(shown);
    }
}
