using Miravendol.Game.Core;
using Miravendol.Game.Puzzle;

namespace Miravendol.Game.Shell;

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

    public void Continue() => CloseThen(CloseDelay, () =>
    {
        Controls?.SetShown(LevelControls.Control.Shuffle, true);
        hand?.Show("go_4");
        HidePanel();
        GameState.RahnemaOtherPanel = false;
    });

    /// <summary>The player shuffled: the hand goes.</summary>
    public void PlayerShuffled()
    {
        darkCover?.Hide();
        hand?.Hide();
    }
}
