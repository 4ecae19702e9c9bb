using Miravendol.Game.Shell;
using Miravendol.Game.Core;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;
using Button = Miravendol.Runtime.Input.Button;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// One world's page on the world list: its card with the world's name. Every world can be opened; the
/// frontier world's card glows, finished worlds carry a tick and worlds ahead a lock (their levels show locked).
/// </summary>
public sealed class WorldItem : Component
{
    public const int LevelListScreen = ScreenNumbers.LevelList;
    public const float LoadDelay = 1.2f;

    public Button button = null!;

    /// <summary>The name on the card, copied to <see cref="GameState.currentWorldName"/> when chosen.</summary>
    public Label worldName = null!;

    /// <summary>The world: this page's index among its siblings.</summary>
    public int world;

    public bool useScreenFader;

    /// <summary>The glow that plays on the frontier world's card.</summary>
    public Node? anim;

    public Node? doneBadge;
    public Node? lockBadge;
    public Label? rangeText;

    /// <summary>The world list's scroll view; a press that scrolled it is not a click.</summary>
    public ScrollRect? scroll;

    private bool _pressed;

    protected override void OnStarted()
    {
        world = Node.SiblingIndex;
        int frontier = Prefs.unlockedWorld;
        anim?.SetActive(world == frontier);
        doneBadge?.SetActive(world < frontier);
        lockBadge?.SetActive(world > frontier);
        if (rangeText is not null && world < LevelLoader.NumWorlds)
        {
            int first = LevelLoader.GetRunningLevelNumber(world, 0);
            int last = first + LevelLoader.GetNumLevels(world) - 1;
            rangeText.Text = "مرحله " + PersianDigits.Number(first) + " تا " + PersianDigits.Number(last);
        }
        button.Clicked += OnButtonClick;
    }

    protected override void OnDestroyed()
    {
        if (button is not null) button.Clicked -= OnButtonClick;
    }

    public void OnButtonClick()
    {
        if (_pressed || scroll is { DraggedThisPress: true }) return;
        _pressed = true;
        GameState.currentWorld = world;
        GameState.currentWorldName = worldName.Text;
        ScreenExit.Go(this, LoadDelay, () => CUtils.LoadScene(Runtime!, LevelListScreen, useScreenFader));
    }
}
