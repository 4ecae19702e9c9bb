using Miravendol.Game.Puzzle;
using Miravendol.Runtime.Core;

namespace Miravendol.Game;

/// <summary>
/// The game's composition root: installs the game's services and registers its screens with the runtime,
/// then names the screen to show first. The host calls <see cref="Register"/> once at start-up.
/// </summary>
public static class GameModule
{
    /// <summary>The screen the game opens on: the start screen, which decides between the opening story and home.</summary>
    public static string FirstScreen => Online.StartScreenBuilder.Name;

    public static string Register(GameRuntime runtime, IServiceProvider services)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(services);
        GameServices.Install(services);
        RegisterLevelScreens(runtime);
        WorldScreens.Register(runtime);
        Online.HomeScreens.Register(runtime);
        Story.StoryScreens.Register(runtime.Screens);
        LevelCompleteFlow.Install();
        Economy.EconomyScreens.Install();
        Online.LevelShareButton.Install(); // before the tutorials: the question tutorial looks for it
        Shell.LevelTutorials.Install();
        Shell.HomeTutorials.Install();
        Economy.EconomyShowcase.Register(runtime, services);
        if (!runtime.Screens.IsRegistered(SwipeBenchScreen))
            runtime.Screens.Register(SwipeBenchBuildNumber, SwipeBenchScreen,
                (root, rt) => SwipeRehearsal.Attach(LevelScreenBuilder.Build(root, rt, 0)));
        return FirstScreen;
    }

    /// <summary>A diagnostic screen: World_0's level screen with a finger swiping its wheel non-stop (for frame-time reports).</summary>
    public const string SwipeBenchScreen = "World_0_Swiping";
    public const int SwipeBenchBuildNumber = 950;

    /// <summary>
    /// One screen per world: "World_0" … "World_14" at build numbers 7–12 and 14–22, each holding the world's
    /// level board and its story stage (the stage decides on entry which of the two plays).
    /// </summary>
    public static void RegisterLevelScreens(GameRuntime runtime)
    {
        for (int world = 0; world < Core.LevelLoader.NumWorlds; world++)
        {
            int w = world;
            int number = LevelScreenBuilder.BuildNumber(w);
            string name = LevelScreenBuilder.ScreenName(w);
            if (runtime.Screens.IsRegistered(number) || runtime.Screens.IsRegistered(name)) continue;
            runtime.Screens.Register(number, name, (root, rt) =>
            {
                var level = LevelScreenBuilder.Build(root, rt, w);
                Story.StoryStageBuilder.Build(root, w, level.Screen);
            });
        }
    }
}
