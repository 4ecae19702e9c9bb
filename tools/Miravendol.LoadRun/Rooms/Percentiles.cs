/*
 * Sorts its own copy of the samples once, so each percentile is a single lookup, converted from
 * ticks to milliseconds.
 */
using System.Diagnostics;

namespace Miravendol.LoadRun.Rooms;

/// <summary>Percentiles of stopwatch-tick samples, in milliseconds.</summary>
internal sealed class Percentiles
{
    private readonly long[] _sorted;

    public Percentiles(IEnumerable<long> ticks)
    {
        _sorted = ticks.ToArray();
        Array.Sort(_sorted);
    }

    public int Count => _sorted.Length;

    /// <summary>
    /// Nearest rank: with 5 samples, 0.5 gives ceil(2.5) - 1 = index 2, the middle one. No samples
    /// give 0.
    /// </summary>
    public double At(double p) =>
        _sorted.Length == 0 ? 0 : _sorted[Math.Min(_sorted.Length - 1, (int)Math.Ceiling(p * _sorted.Length) - 1 < 0 ? 0 : (int)Math.Ceiling(p * _sorted.Length) - 1)] * 1000.0 / Stopwatch.Frequency;

    public override string ToString() =>
        FormattableString.Invariant($"p50 {At(0.50):F2} ms, p99 {At(0.99):F2} ms, max {At(1):F2} ms ({Count} samples)");
}
