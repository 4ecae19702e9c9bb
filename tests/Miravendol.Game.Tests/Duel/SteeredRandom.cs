using Miravendol.Runtime.Timing;

namespace Miravendol.Game.Tests.Duel;

/// <summary>
/// A seeded random source a test can steer: inside <see cref="With"/> the integer draws come from a script, and a
/// draw from a given range can be fixed in advance (<see cref="Next"/>); everything else is the seeded source's.
/// </summary>
internal sealed class SteeredRandom(int seed) : IRandom
{
    private readonly SystemRandom _seeded = new(seed);
    private readonly Queue<int> _scope = new();
    private readonly Dictionary<(int, int), Queue<int>> _byRange = new();

    /// <summary>Runs <paramref name="action"/> with its integer draws taken from <paramref name="draws"/>, in order.</summary>
    public void With(int[] draws, Action action)
    {
        foreach (var d in draws) _scope.Enqueue(d);
        try
        {
            action();
        }
        finally
        {
            _scope.Clear();
        }
    }

    /// <summary>The next draw from [<paramref name="min"/>, <paramref name="max"/>) will be <paramref name="value"/>.</summary>
    public void Next(int min, int max, int value)
    {
        if (!_byRange.TryGetValue((min, max), out var queue)) _byRange[(min, max)] = queue = new Queue<int>();
        queue.Enqueue(value);
    }

    public int Range(int minInclusive, int maxExclusive)
    {
        if (_scope.Count > 0) return _scope.Dequeue();
        if (_byRange.TryGetValue((minInclusive, maxExclusive), out var queue) && queue.Count > 0) return queue.Dequeue();
        return _seeded.Range(minInclusive, maxExclusive);
    }

    public float Range(float minInclusive, float maxInclusive) => _seeded.Range(minInclusive, maxInclusive);

    public double NextDouble() => _seeded.NextDouble();

    public void GetSecureBytes(Span<byte> buffer) => _seeded.GetSecureBytes(buffer);
}
