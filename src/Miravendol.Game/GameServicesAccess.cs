using Miravendol.Runtime.Core;

namespace Miravendol.Game;

/// <summary>How a component or a screen builder reaches the game's services object: through its runtime.</summary>
public static class GameServicesAccess
{
    /// <summary>The services object the host composed for <paramref name="runtime"/>.</summary>
    /// <exception cref="InvalidOperationException">
    /// The game was not registered on this runtime (a test that wants stand-ins attaches a
    /// <c>new GameServices()</c> itself).
    /// </exception>
    public static GameServices Services(this GameRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (runtime.TryGetServices<GameServices>(out var services)) return services;
        throw new InvalidOperationException(
            "This runtime has no game services: the host composes them and hands them to GameModule.Register before the first screen.");
    }

    /// <summary>
    /// The services object of the game running a frame on this thread; null between frames. Only for the
    /// process-wide helpers the game is built around (the coin balance, the progress store, the screen loader),
    /// which have no component to ask.
    /// </summary>
    public static GameServices? Running =>
        GameRuntime.Stepping is { } runtime && runtime.TryGetServices<GameServices>(out var services) ? services : null;

    /// <summary>The services object of the runtime <paramref name="node"/> is part of (a screen builder's root).</summary>
    /// <exception cref="InvalidOperationException">The node is not in a running game, or the game has no services.</exception>
    public static GameServices Services(this Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        var runtime = node.Runtime ?? throw new InvalidOperationException($"\"{node.Name}\" is not in a running game.");
        return runtime.Services();
    }

    /// <summary>The services object of the runtime <paramref name="component"/> lives in.</summary>
    /// <exception cref="InvalidOperationException">The component is not on a live node, or the game has no services.</exception>
    public static GameServices Services(this Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        var runtime = component.Runtime ?? throw new InvalidOperationException($"{component.GetType().Name} is not in a running game.");
        return runtime.Services();
    }
}
