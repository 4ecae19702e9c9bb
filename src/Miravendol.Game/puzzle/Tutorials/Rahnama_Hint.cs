using Miravendol.Game.Shell;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// The hint tutorial (level position 2 of any world): the guide points at the hint button, whose first use is
/// free. The key is stored when the player actually takes the hint.
/// </summary>
public sealed class Rahnama_Hint : RahnamaPanel<Rahnama_Hint>
{
    public override string Key => RahnamaKeys.Hint;

    public override void Open()
    {
        base.Open();
        Controls?.Hide(LevelControls.Control.Hint, LevelControls.Control.SwipeInput, LevelControls.Control.Header);
    }

    public void Continue() => ContinueToControl(LevelControls.Control.Hint, "go_3", spotlight: true);

    /// <summary>The player took the free hint: the cover and the hand go.</summary>
    public void PlayerUsedHint() => PutAwayPointer();
}
