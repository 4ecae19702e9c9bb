using System.Runtime.CompilerServices;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Duel;

/// <summary>
/// The live instance of a duel controller per game runtime: a process has one game, but two headless games side
/// by side in a test each keep their own. Components ask for their own runtime's; the process-wide
/// <c>instance</c> names answer for the game running a frame (or, between frames, the one set last).
/// </summary>
internal static class RuntimeInstance<T> where T : class
{
    private static readonly ConditionalWeakTable<GameRuntime, T> Live = new();
    private static WeakReference<GameRuntime>? _last;

    public static T? Get()
    {
        var runtime = GameRuntime.Stepping;
        if (runtime is null && _last is not null && _last.TryGetTarget(out var last)) runtime = last;
        return Get(runtime);
    }

    public static T? Get(GameRuntime? runtime) => runtime is not null && Live.TryGetValue(runtime, out var value) ? value : null;

    public static void Set(GameRuntime? runtime, T value)
    {
        if (runtime is null) return;
        Live.AddOrUpdate(runtime, value);
        _last = new WeakReference<GameRuntime>(runtime);
    }

    /// <summary>Forgets <paramref name="value"/> if it is still the live one.</summary>
    public static void Clear(GameRuntime? runtime, T value)
    {
        if (runtime is not null && Live.TryGetValue(runtime, out var live) && ReferenceEquals(live, value)) Live.Remove(runtime);
    }
}
