/*
 * Registers the build callbacks of the world list and the level list with the runtime's screens,
 * passing the contributors on to the world list.
 */
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Puzzle;

/// <summary>Registers the world list (screen 2) and the level list (screen 3).</summary>
public static class WorldScreens
{
    public static void Register(GameRuntime runtime, IReadOnlyList<ScreenContributor<WorldListParts>> worldList)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(worldList);
        var screens = runtime.Screens;
        // Both number and name must be free, so a repeated call, or a screen registered earlier
        // under either key, leaves the existing entry in place.
        if (!screens.IsRegistered(WorldListScreenBuilder.BuildNumber) && !screens.IsRegistered(WorldListScreenBuilder.Name))
            screens.Register(WorldListScreenBuilder.BuildNumber, WorldListScreenBuilder.Name, (root, rt) => WorldListScreenBuilder.Build(root, rt, worldList));
        if (!screens.IsRegistered(LevelListScreenBuilder.BuildNumber) && !screens.IsRegistered(LevelListScreenBuilder.Name))
            screens.Register(LevelListScreenBuilder.BuildNumber, LevelListScreenBuilder.Name, (root, rt) => LevelListScreenBuilder.Build(root, rt));
    }
}
