using Miravendol.Game.Core;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;
using Button = Miravendol.Runtime.Input.Button;
using Miravendol.Game.Shell;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// One level of the level list: its running number on a medal that shows whether the level is solved, the
/// current one or still locked; pressing it opens the level on its world's screen.
/// </summary>
public sealed class LevelButton : Component
{
    /// <summary>Colour of a solved level's number.</summary>
    public static readonly Color4 SolvedTextColor = Color4.FromBytes(87, 87, 87, 255);

    public const float LoadDelay = 1.2f;

    public Label levelText = null!;

    /// <summary>The widest the number may be inside the medal's disc, and its size when it fits.</summary>
    public float numberWidth = 140f;
    public float numberSize = 92f;
    public int world;

    /// <summary>The level position: this button's index among its siblings.</summary>
    public int level;

    public Sprite background = null!;
    public Node? light;
    public string solvedSprite = PlayArt.LevelSolved;
    public string currentSprite = PlayArt.LevelCurrent;
    public string lockedSprite = PlayArt.LevelLocked;
    public bool useScreenFader;

    /// <summary>Screen number of world 0's level screen.</summary>
    public int startNumberMainGame = 7;

    /// <summary>Levels in all lower worlds.</summary>
    public int numLevels;

    public Button button = null!;

    /// <summary>The scroll view the button lives in; a press that scrolled it is not a click.</summary>
    public ScrollRect? scroll;

    public LevelButtonState State { get; private set; }

    private bool _pressed;

    /// <summary>The state of level <paramref name="level"/> of <paramref name="world"/> against the frontier.</summary>
    public static LevelButtonState StateFor(int world, int level, int unlockedWorld, int unlockedLevel, bool finishLevelButton)
    {
        if (world < unlockedWorld) return LevelButtonState.Solved;
        if (world > unlockedWorld) return LevelButtonState.Locked;
        if (level < unlockedLevel) return LevelButtonState.Solved;
        if (level > unlockedLevel) return LevelButtonState.Locked;
        return finishLevelButton ? LevelButtonState.Solved : LevelButtonState.Current;
    }

    /// <summary>The level screen of <paramref name="world"/>: 7 + w, one further from world 6 on (13 is a story screen).</summary>
    public static int ScreenFor(int world, int startNumberMainGame = 7)
    {
        int s = startNumberMainGame + world;
        return s > 12 ? s + 1 : s;
    }

    protected override void OnStarted()
    {
        int currentWorld = GameState.currentWorld;
        numLevels = 0;
        for (int w = 0; w < currentWorld; w++) numLevels += LevelLoader.GetNumLevels(w);
        level = Node.SiblingIndex;
        levelText.Text = PersianDigits.Number(level + numLevels + 1);
        TextFit.Fit(levelText, numberWidth, numberSize);
        button.Clicked += OnButtonClick;
        world = currentWorld;

        State = StateFor(world, level, Prefs.unlockedWorld, Prefs.unlockedLevel,
            CPlayerPrefs.GetBool(WinDialog.FinishLevelButtonKey));
        switch (State)
        {
            case LevelButtonState.Solved:
                background.Image = solvedSprite;
                levelText.Color = SolvedTextColor;
                light?.SetActive(false);
                break;
            case LevelButtonState.Current:
                background.Image = currentSprite;
                light?.SetActive(true);
                break;
            default:
                background.Image = lockedSprite;
                button.Interactable = false;
                levelText.Node.SetActive(false);
                light?.SetActive(false);
                break;
        }
    }

    protected override void OnDestroyed()
    {
        if (button is not null) button.Clicked -= OnButtonClick;
    }

    public void OnButtonClick()
    {
        if (_pressed || scroll is { DraggedThisPress: true }) return;
        _pressed = true;
        GameState.currentLevel = level;
        int screen = ScreenFor(GameState.currentWorld, startNumberMainGame);
        ScreenExit.Go(this, LoadDelay, () => CUtils.LoadScene(Runtime!, screen, useScreenFader));
    }
}
