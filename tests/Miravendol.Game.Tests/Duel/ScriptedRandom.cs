using Miravendol.Runtime.Timing;

namespace Miravendol.Game.Tests.Duel;

/// <summary>
/// A random source that answers with the draws a test scripts and remembers every range it was asked for, so a
/// test can pin both what was drawn from and what came out. A draw outside the asked range fails the test.
/// </summary>
internal sealed class ScriptedRandom(params int[] draws) : IRandom
{
    private readonly Queue<int> _draws = new(draws);

    public List<(int Min, int Max)> Asked { get; } = new();

    public int Range(int minInclusive, int maxExclusive)
    {
        Asked.Add((minInclusive, maxExclusive));
        if (_draws.Count == 0) throw new InvalidOperationException($"No draw scripted for Range({minInclusive}, {maxExclusive})");
        int value = _draws.Dequeue();
        if (value < minInclusive || value >= maxExclusive)
            throw new InvalidOperationException($"Scripted {value} is outside Range({minInclusive}, {maxExclusive})");
        return value;
    }

    public float Range(float minInclusive, float maxInclusive) => minInclusive;

    public double NextDouble() => 0;

    public void GetSecureBytes(Span<byte> buffer) => buffer.Clear();
}
