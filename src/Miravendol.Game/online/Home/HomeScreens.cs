using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Online;

/// <summary>Registers the start screen (0) and the home screen (1).</summary>
public static class HomeScreens
{
    public static void Register(GameRuntime runtime) => Register(runtime, []);

    /// <param name="home">What the rest of the game adds to the home screen, in order.</param>
    /// <param name="storeObjects">What the start screen creates the store's billing objects with; null for none.</param>
    public static void Register(GameRuntime runtime, IReadOnlyList<ScreenContributor<HomeScreenParts>> home, Action<Node>? storeObjects = null)
    {
        ArgumentNullException.ThrowIfNull(home);
        ArgumentNullException.ThrowIfNull(runtime);
        var screens = runtime.Screens;
        if (!screens.IsRegistered(StartScreenBuilder.BuildNumber) && !screens.IsRegistered(StartScreenBuilder.Name))
            screens.Register(StartScreenBuilder.BuildNumber, StartScreenBuilder.Name, (root, rt) => StartScreenBuilder.Build(root, rt, storeObjects: storeObjects));
        if (!screens.IsRegistered(HomeScreenBuilder.BuildNumber) && !screens.IsRegistered(HomeScreenBuilder.Name))
            screens.Register(HomeScreenBuilder.BuildNumber, HomeScreenBuilder.Name, (root, rt) => HomeScreenBuilder.Build(root, rt, home));
    }
}
