using System.Runtime.CompilerServices;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Duel;

/// <summary>
/// The live instance of a duel controller for the game runtime that is running: a process has one, but two
/// headless games side by side in a test each keep their own.
/// </summary>
internal static class RuntimeInstance<T> where T : class
{
    private static readonly ConditionalWeakTable<GameRuntime, T> Live = new();

    public static T? Get() => GameRuntime.Current is { } runtime && Live.TryGetValue(runtime, out var value) ? value : null;

    public static T? Get(GameRuntime? runtime) => runtime is not null && Live.TryGetValue(runtime, out var value) ? value : null;

    public static void Set(GameRuntime? runtime, T value)
    {
        if (runtime is not null) Live.AddOrUpdate(runtime, value);
    }

    /// <summary>Forgets <paramref name="value"/> if it is still the live one.</summary>
    public static void Clear(GameRuntime? runtime, T value)
    {
        if (runtime is not null && Live.TryGetValue(runtime, out var live) && ReferenceEquals(live, value)) Live.Remove(runtime);
    }
}
