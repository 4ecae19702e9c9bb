using Miravendol.Game.Core;
using Miravendol.Game.Economy;
using Miravendol.Game.Puzzle;
using Miravendol.Game.Shell;
using Miravendol.Game.Tests.Core;
using Miravendol.Game.Tests.Support;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Tests.Puzzle.Worlds;

/// <summary>
/// The game's screens on a headless runtime, wired as the game wires them: the world list, the level list, the
/// fifteen level screens with the level-complete flow and the tutorials, a fake advert network and a sound
/// device that records what plays. The home screen and the story screens are blank stand-ins that only count
/// their loads. The real level files are used.
/// </summary>
internal sealed class PlayFixture : IDisposable
{
    public const int HomeScreen = 1;
    public const int WaterfallStory = 13;

    /// <param name="withShareButton">Also the ask-a-friend button (before the tutorials, as in the game).</param>
    /// <param name="withEconomy">Also the economy's dialogs and the shop button (before the tutorials, as in the game).</param>
    public PlayFixture(bool online = true, bool withTutorials = false, bool withShareButton = false, bool withEconomy = false)
    {
        Game = new GameHarness();
        Runtime.Audio = Sound;
        Adverts = new FakeAdvertNetwork(Runtime);
        Services.Adverts = Adverts;
        Services.Reachability = new FixedReachability(online);
        Services.AdvertIds = new AdvertIds("test-app-key", "video-zone", "banner-zone");
        Services.PuzzleDialogs = ShellPuzzleDialogs.Instance;
        List<ScreenContributor<LevelScreenParts>> level = [LevelCompleteFlow.AddTo];
        if (withEconomy) level.Add(LevelEconomyDialogs.AddTo);
        if (withShareButton) level.Add(Miravendol.Game.Online.LevelShareButton.AddTo);
        if (withEconomy) level.Add(LevelShopButton.AddTo);
        if (withTutorials)
        {
            LevelTutorials.Install(Services);
            level.Add(LevelTutorials.AddTo);
        }
        else CPlayerPrefs.SetInt(RahnamaKeys.SecondWord, 1);

        // A bare app object, so the screens bring no music or leaves of their own.
        Runtime.AddPersistentRoot(new Node(BaseController.PersistentName));
        GameModule.RegisterLevelScreens(Runtime, level);
        WorldScreens.Register(Runtime, GameModule.WorldListScreen);
        Runtime.Screens.Register(HomeScreen, "Home", (_, _) => { });
        Runtime.Screens.Register(WaterfallStory, "WaterfallStory", (_, _) => { });
        Runtime.Screens.ScreenLoaded += s => Loads.Add(s.BuildNumber);
    }

    public GameHarness Game { get; }
    public GameRuntime Runtime => Game.Runtime;
    public GameServices Services => Game.Services;
    public FakeAdvertNetwork Adverts { get; }
    public RecordingAudioDevice Sound { get; } = new();

    /// <summary>Build numbers of the screens loaded, in order.</summary>
    public List<int> Loads { get; } = [];

    public int CurrentScreen => Runtime.Screens.Current.BuildNumber;

    /// <summary>Sets the frontier as the store holds it.</summary>
    public void SetFrontier(int world, int level, bool? finishLevelButton = null)
    {
        Prefs.unlockedWorld = world;
        Prefs.unlockedLevel = level;
        if (finishLevelButton is { } f) CPlayerPrefs.SetBool(WinDialog.FinishLevelButtonKey, f);
    }

    /// <summary>Opens the level screen of (world, position) and runs its start.</summary>
    public void OpenLevel(int world, int level)
    {
        GameState.currentWorld = world;
        GameState.currentLevel = level;
        Runtime.Screens.Load(LevelScreenBuilder.BuildNumber(world));
        Game.Step(2);
    }

    public void OpenLevelList(int world)
    {
        GameState.currentWorld = world;
        Runtime.Screens.Load(LevelListScreenBuilder.BuildNumber);
        Game.Step(2);
    }

    public void OpenWorldList()
    {
        Runtime.Screens.Load(WorldListScreenBuilder.BuildNumber);
        Game.Step(2);
    }

    /// <summary>Reports the board complete and waits for the level-complete dialog to open.</summary>
    public WinDialog CompleteLevel()
    {
        MainController.instance!.OnComplete();
        Game.StepSeconds(MainController.CompleteDelay + 0.1);
        return Win ?? throw new InvalidOperationException("The level-complete dialog did not open");
    }

    public WinDialog? Win => DialogController.instance?.current as WinDialog;

    public T? Find<T>() where T : class => Runtime.Screens.Root.GetComponentInChildren<T>(includeInactive: true);

    public List<T> FindAll<T>() where T : class
    {
        var list = new List<T>();
        Runtime.Screens.Root.GetComponentsInChildren(list, includeInactive: true);
        return list;
    }

    public void PressBack() => Game.Step(Miravendol.Runtime.Input.InputSnapshot.Back);

    public void Dispose()
    {
        // What outlives screens (the billing bridge a shop opened, the app object) goes with this game.
        foreach (var root in Runtime.PersistentRoots.ToList()) root.Destroy();
        Game.Step();
        Game.Dispose();
        WinDialog._responseId = "";
        MainController._responseId = "";
    }
}
