using Miravendol.Game.Duel;
using Miravendol.Game.Duel.Network;
using Miravendol.Game.Economy;
using Miravendol.Game.Online;
using Miravendol.Game.Puzzle;
using Miravendol.Game.Shell;
using Miravendol.Game.Story;
using Miravendol.Runtime.Core;

namespace Miravendol.Game;

/// <summary>
/// The game's composition root: keeps the services object the host built on the runtime, fills in the game's
/// own parts of it, and registers the screens, each with the ordered list of what the rest of the game adds
/// to it. The host calls <see cref="Register"/> once at start-up.
/// </summary>
public static class GameModule
{
    /// <summary>The screen the game opens on: the start screen, which decides between the opening story and home.</summary>
    public static string FirstScreen => StartScreenBuilder.Name;

    /// <summary>
    /// What the rest of the game adds to every level screen, in this order: the level-complete window, the
    /// economy's dialogs, the ask-a-friend and shop buttons, then the tutorials (the question and shop
    /// tutorials point at those buttons).
    /// </summary>
    public static readonly IReadOnlyList<ScreenContributor<LevelScreenParts>> LevelScreen =
    [
        LevelCompleteFlow.AddTo,
        LevelEconomyDialogs.AddTo,
        LevelShareButton.AddTo,
        LevelShopButton.AddTo,
        LevelTutorials.AddTo,
    ];

    /// <summary>What the rest of the game adds to the world list.</summary>
    public static readonly IReadOnlyList<ScreenContributor<WorldListParts>> WorldListScreen =
    [
        WorldListInvites.AddTo,
    ];

    /// <summary>What the rest of the game adds to the home screen, in this order.</summary>
    public static readonly IReadOnlyList<ScreenContributor<HomeScreenParts>> HomeScreen =
    [
        HomeEconomyDialogs.AddTo,
        HomeTutorials.AddTo,
        CloudSaveScreens.AddToHome,
        DuelHome.AddTo,
        DailyHome.AddTo,
        DailyReminderSetting.AddTo,
    ];

    public static string Register(GameRuntime runtime, GameServices services)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(services);
        Compose(services);
        AddWarmUps(services);
        services.AttachTo(runtime);
        if (services.Rooms is { } rooms && RoomNetwork.Of(runtime) is null) RoomNetwork.Attach(runtime, rooms);
        RegisterLevelScreens(runtime, LevelScreen);
        WorldScreens.Register(runtime, WorldListScreen);
        HomeScreens.Register(runtime, HomeScreen, EconomyScreens.CreateBillingObjects);
        StoryScreens.Register(runtime.Screens);
        DuelScreenBuilder.Register(runtime);
        DailyScreenBuilder.Register(runtime);
        return FirstScreen;
    }

    /// <summary>The game's own parts of the services object: how the puzzle reaches the shell's dialogs and tutorials.</summary>
    public static void Compose(GameServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        services.PuzzleDialogs = ShellPuzzleDialogs.Instance;
        LevelTutorials.Install(services);
        // The synthesiser still keeps its cache folder itself.
        SoundLibrary.CacheFolder = services.SoundCacheFolder;
    }

    /// <summary>
    /// What the start screen does ahead, one piece a frame, so that the first visit of home does not: the story
    /// files (home reapplies the story's saved variables) and the sound tables (every screen's sound player).
    /// </summary>
    public static void AddWarmUps(GameServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        services.WarmUps.Add(() => _ = services.Story.Library);
        services.WarmUps.Add(() => _ = SoundLibrary.Has(Sound_Seda.ButtonClipNames[0]));
    }

    /// <summary>
    /// One screen per world: "World_0" … "World_14" at build numbers 7–12 and 14–22, each holding the world's
    /// level board and its story stage (the stage decides on entry which of the two plays).
    /// </summary>
    public static void RegisterLevelScreens(GameRuntime runtime, IReadOnlyList<ScreenContributor<LevelScreenParts>> contributors)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(contributors);
        for (int world = 0; world < Core.LevelLoader.NumWorlds; world++)
        {
            int w = world;
            int number = LevelScreenBuilder.BuildNumber(w);
            string name = LevelScreenBuilder.ScreenName(w);
            if (runtime.Screens.IsRegistered(number) || runtime.Screens.IsRegistered(name)) continue;
            runtime.Screens.Register(number, name, (root, rt) =>
            {
                var level = LevelScreenBuilder.Build(root, rt, w, contributors);
                StoryStageBuilder.Build(root, w, level.Screen);
            });
        }
    }
}
