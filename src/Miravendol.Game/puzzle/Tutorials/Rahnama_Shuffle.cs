using Miravendol.Game.Shell;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// The shuffle tutorial (world 1, level position 1): everything but the shuffle button steps aside until the
/// player has shuffled once; the board stores the key then.
/// </summary>
public sealed class Rahnama_Shuffle : RahnamaPanel<Rahnama_Shuffle>
{
    public override string Key => RahnamaKeys.Shuffle;

    public override void Open()
    {
        base.Open();
        Controls?.Hide(LevelControls.Control.SwipeInput, LevelControls.Control.Hint, LevelControls.Control.Shuffle,
            LevelControls.Control.Header, LevelControls.Control.Notebook, LevelControls.Control.Question);
    }

    public void Continue() => ContinueToControl(LevelControls.Control.Shuffle, "go_4", spotlight: false);

    /// <summary>The player shuffled: the hand goes.</summary>
    public void PlayerShuffled() => PutAwayPointer();

    /// <summary>True while the hand points at the shuffle button.</summary>
    public bool IsPointing => hand?.Playing is not null && !IsOpen;
}
