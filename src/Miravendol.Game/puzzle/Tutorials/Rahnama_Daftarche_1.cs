/*
 * Teaches the notebook with its controls out of reach: opening hides the notebook and swipe input,
 * and one press of continue ends it after the slide-out, without the player having to use the
 * notebook.
 */
using Miravendol.Game.Core;
using Miravendol.Game.Shell;

namespace Miravendol.Game.Puzzle;

/// <summary>The notebook tutorial (world 1, level position 0): the guide introduces the extra-word notebook.</summary>
public sealed class Rahnama_Daftarche_1 : RahnamaPanel<Rahnama_Daftarche_1>
{
    public override string Key => RahnamaKeys.Daftarche_1;

    public override void Open()
    {
        base.Open();
        Controls?.Hide(LevelControls.Control.Notebook, LevelControls.Control.SwipeInput);
    }

    public void Continue() => CloseThen(CloseDelay, () =>
    {
        Controls?.ShowAfterTutorial(LevelControls.Control.SwipeInput, LevelControls.Control.Notebook);
        HidePanel();
        // Stored only here, so leaving before the delay ends keeps the key unset.
        CPlayerPrefs.SetInt(Key, 1);
        ClearHintHold();
        GameState.RahnemaOtherPanel = false;
    });
}
