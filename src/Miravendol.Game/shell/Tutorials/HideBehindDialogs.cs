using Miravendol.Runtime.Core;

namespace Miravendol.Game.Shell;

/// <summary>
/// Makes a tutorial's layer (panel, hands, cover) invisible while a dialog is up on the screen, and visible
/// again when the last dialog has gone, so a guide's hand never points past a dialog the player reads. The
/// layer stays live underneath, so its slides and fades carry on and it comes back as it would have been.
/// </summary>
public sealed class HideBehindDialogs : Component
{
    public Node layer = null!;
    public DialogController dialogs = null!;

    protected override void OnUpdate(float dt)
    {
        if (layer.IsDestroyed || dialogs.IsDestroyed) return;
        layer.Alpha = dialogs.IsDialogShowing() ? 0f : 1f;
    }
}
