using System.Numerics;
using Miravendol.Game.Core;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// Builds the level screen of a world: backdrop, header with the coin counter, the board above and the
/// letter wheel below, the hint, shuffle and notebook buttons, and the controllers that bring them to life.
/// The whole tree is wired while detached and joins the screen in one go, as a scene would load.
/// </summary>
public static class LevelScreenBuilder
{
    public const string MissingLevelText = "این مرحله پیدا نشد";

    /// <summary>Screen names by world: "World_0" … "World_14".</summary>
    public static string ScreenName(int world) => "World_" + world;

    /// <summary>Build number of world <paramref name="world"/>'s screen: 7 + w up to world 5, 8 + w from world 6.</summary>
    public static int BuildNumber(int world) => world <= 5 ? 7 + world : 8 + world;

    /// <summary>The bare level screen, with no other part of the game on it.</summary>
    public static LevelScreenParts Build(Node root, GameRuntime runtime, int world) => Build(root, runtime, world, []);

    /// <summary>
    /// Builds the screen of <paramref name="world"/> and runs <paramref name="contributors"/> in order once it
    /// has joined the screen (the rest of the game: the level-complete window, dialogs, buttons, tutorials…).
    /// </summary>
    public static LevelScreenParts Build(Node root, GameRuntime runtime, int world, IReadOnlyList<ScreenContributor<LevelScreenParts>> contributors)
    {
        ArgumentNullException.ThrowIfNull(contributors);
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(runtime);
        var screen = new Node("LevelScreen");
        PuzzleUi.Image(screen, "Background", "bg/world" + world, Vector2.Zero, Canvas.ReferenceSize);

        var (header, title, coins) = HudBuilder.BuildHeader(screen, world, GameState.currentLevel);
        var (board, _, compliment, fly) = BoardBuilder.Build(screen);
        var (wheel, swipe, preview, shuffle) = WheelBuilder.Build(screen, board.CheckAnswer);
        var (hint, flame) = HudBuilder.BuildHintButton(screen);
        var (notebook, extra) = HudBuilder.BuildNotebook(screen, fly, LevelScreenLayout.Preview);
        HudBuilder.BuildKeyHelp(screen);
        Sound_Seda.Create(screen);
        var dialogs = DialogController.Create(screen);
        DialogOverlay.Create(dialogs);
        dialogs.SetTemplate(DialogType.ExtraWord, ExtraWordDialogBuilder.Template);
        SettingPanelBuilder.Create(screen, swipe.Node);

        board.textPreview = preview;
        board.LR = swipe.lineRenderer;
        board.fireAnimator = HintFire.SetUp(hint.Node, flame);
        extra.LR = swipe.lineRenderer;
        hint.Clicked += board.HintClick;
        notebook.Clicked += () =>
        {
            var services = runtime.Services();
            Sound_Seda.instance?.PlayButton(Sound_Seda.Button.Default);
            services.PuzzleDialogs.Show(PuzzleDialog.ExtraWord);
        };
        swipe.mainGameBtns.AddRange([hint, shuffle, notebook]);

        screen.AddComponent(new AppPauseWatcher { board = board });

        var controls = screen.AddComponent<LevelControls>();
        controls.header = header;
        controls.hint = hint.Node;
        controls.shuffle = shuffle.Node;
        controls.notebook = notebook.Node;
        controls.swipeInput = swipe.Node;

        var missing = PuzzleUi.Text(screen, "MissingLevel", MissingLevelText, new Vector2(0, 440), new Vector2(900, 120), 56, Color4.White);
        missing.Node.SetActive(false);

        var main = screen.AddComponent<MainController>();
        main.pan = wheel;
        main.wordRegion = board;
        main.showMissingLevel = path =>
        {
            missing.Node.SetActive(true);
            swipe.SetInputOn(false);
        };

        var parts = new LevelScreenParts
        {
            Screen = screen,
            Main = main,
            Board = board,
            Wheel = wheel,
            Swipe = swipe,
            Preview = preview,
            Compliment = compliment,
            Extra = extra,
            Controls = controls,
            HintButton = hint,
            ShuffleButton = shuffle,
            NotebookButton = notebook,
            Coins = coins,
            Dialogs = dialogs,
            Title = title,
        };
        root.AddChild(screen);
        foreach (var contribute in contributors) contribute(parts);
        return parts;
    }
}
