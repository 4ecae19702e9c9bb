using Miravendol.Game.Core;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// The shop tutorial (world 2): the guide points at the shop; opening the shop from there ends it
/// (<see cref="close"/>).
/// </summary>
public sealed class Rahnama_Shop : RahnamaPanel<Rahnama_Shop>
{
    /// <summary>The control that opens the shop.</summary>
    public Node? shopButton;

    public override string Key => RahnamaKeys.Shop;

    public override void Open()
    {
        base.Open();
        Controls?.Hide(LevelControls.Control.SwipeInput, LevelControls.Control.Hint, LevelControls.Control.Shuffle,
            LevelControls.Control.Notebook, LevelControls.Control.Question);
        SetSettingsButton(false);
    }

    public void Continue() => CloseThen(CloseDelay, () =>
    {
        content.SetActive(false);
        darkContentCover?.SetActive(false);
        darkCover?.Show(shopButton);
        hand?.Show("go_8");
        character?.Node.SetActive(false);
        GameState.RahnemaOtherPanel = false;
    });

    /// <summary>The shop was opened from the guide: the level comes back and the tutorial is done.</summary>
    public void close()
    {
        if (GameState.currentWorld != 2 || CPlayerPrefs.HasKey(Key)) return;
        PutAwayPointer();
        Controls?.ShowAfterTutorial(LevelControls.Control.SwipeInput, LevelControls.Control.Hint, LevelControls.Control.Shuffle,
            LevelControls.Control.Notebook, LevelControls.Control.Question);
        SetSettingsButton(true);
        CPlayerPrefs.SetInt(Key, 1);
        ClearHintHold();
        HidePanel();
    }

    private static void SetSettingsButton(bool on)
    {
        if (Setting.instance is { } setting && setting.gear is not null) setting.gear.Interactable = on;
    }
}
