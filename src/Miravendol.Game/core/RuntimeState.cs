using Miravendol.Runtime.Core;

namespace Miravendol.Game.Core;

/// <summary>
/// The current runtime's <typeparamref name="T"/>: what the static game names (<see cref="GameState"/>, the
/// preference stores, the coin balance) read and write, so two runtimes in one process share none of it.
/// </summary>
internal static class RuntimeState<T> where T : class, new()
{
    public static T Current => (GameRuntime.Current ?? throw NoRuntime()).Owned.State<T>();

    public static T Of(GameRuntime runtime) => runtime.Owned.State<T>();

    private static InvalidOperationException NoRuntime() => new(
        $"{typeof(T).Name} belongs to a game runtime, and none is current here: step the runtime, or make it current " +
        "with GameRuntime.MakeCurrent or GameRuntime.Enter first.");
}
