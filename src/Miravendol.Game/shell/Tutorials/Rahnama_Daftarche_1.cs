/*
 * Hides the notebook and the swipe input while its panel is open. Continue passes CloseThen a
 * callback that brings both back, hides the panel and only then stores the key as 1.
 */
using Miravendol.Game.Core;
using Miravendol.Game.Puzzle;

namespace Miravendol.Game.Shell;

/// <summary>The notebook tutorial (world 1, level position 0): the guide introduces the extra-word notebook.</summary>
public sealed class Rahnama_Daftarche_1 : RahnamaPanel
{
    public static Rahnama_Daftarche_1? instance { get; private set; }

    public override string Key => RahnamaKeys.Daftarche_1;

    protected override void OnCreated()
    {
        base.OnCreated();
        instance = this;
    }

    protected override void OnDestroyed()
    {
        // Clears the reference only if it is still this panel, so a newer one is kept.
        if (instance == this) instance = null;
    }

    public override void Open()
    {
        base.Open();
        Controls?.Hide(LevelControls.Control.Notebook, LevelControls.Control.SwipeInput);
    }

    public void Continue() => CloseThen(CloseDelay, () =>
    {
        Controls?.ShowAfterTutorial(LevelControls.Control.SwipeInput, LevelControls.Control.Notebook);
        HidePanel();
        CPlayerPrefs.SetInt(Key, 1);
        ClearHintHold();
        GameState.RahnemaOtherPanel = false;
    });
}
