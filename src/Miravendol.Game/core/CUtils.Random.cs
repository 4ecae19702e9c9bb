using Miravendol.Runtime.Core;
using Miravendol.Runtime.Timing;

namespace Miravendol.Game.Core;

public static partial class CUtils
{
    private static readonly IRandom FallbackRandom = new SystemRandom();

    /// <summary>The random source of the current game (the runtime's), or a shared unseeded one outside any game.</summary>
    public static IRandom Random => GameRuntime.Current?.Random ?? FallbackRandom;

    /// <summary>An element of <paramref name="array"/> chosen uniformly with the game's random source.</summary>
    public static T GetRandom<T>(T[] array) => GetRandom(array, Random);

    /// <summary>An element of <paramref name="items"/> chosen uniformly with <paramref name="random"/>.</summary>
    public static T GetRandom<T>(IReadOnlyList<T> items, IRandom random)
    {
        ArgumentNullException.ThrowIfNull(items);
        ArgumentNullException.ThrowIfNull(random);
        if (items.Count == 0) throw new ArgumentException("Cannot pick from an empty list.", nameof(items));
        return items[random.Range(0, items.Count)];
    }
}
