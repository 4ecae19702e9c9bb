using Miravendol.Game.Core;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Input;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// While the shuffle tutorial's hand points at the shuffle button the words are put away, and the keyboard
/// with them; Space still presses the shuffle button, as it does in play, so a player on the keyboard need
/// not reach for the mouse. Not behind a dialog or the leave prompt.
/// </summary>
public sealed class ShuffleTutorialKey : Component
{
    public Rahnama_Shuffle? panel;
    public LevelControls? controls;

    protected override void OnUpdate(float dt)
    {
        if (panel is not { IsDestroyed: false, IsPointing: true } || !Runtime!.Input.WasPressed(Key.Space)) return;
        if (GameState.OtherPanel || DialogController.instance?.IsDialogShowing() == true || Setting.instance?.IsOpen == true) return;
        controls?.Get(LevelControls.Control.Shuffle)?.GetComponent<Button>()?.Click();
    }
}
