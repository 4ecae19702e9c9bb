using Miravendol.Runtime.Core;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// A diagnostic screen: World_0's level screen with a finger swiping its wheel non-stop, for the frame-time
/// report. Only diagnostic runs register it.
/// </summary>
public static class LevelRehearsal
{
    public const string Name = "World_0_Swiping";
    public const int BuildNumber = 950;

    public static void Register(GameRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (runtime.Screens.IsRegistered(Name) || runtime.Screens.IsRegistered(BuildNumber)) return;
        runtime.Screens.Register(BuildNumber, Name, (root, rt) => SwipeRehearsal.Attach(LevelScreenBuilder.Build(root, rt, 0)));
    }
}
