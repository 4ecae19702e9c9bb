/*
 * Draws ordinary numbers from one shared generator, so a seed repeats results only when the calls
 * come in the same order.
 */
using System.Security.Cryptography;

namespace Miravendol.Runtime.Timing;

/// <summary>Randomness backed by <see cref="Random"/>, optionally seeded; secure bytes always come from the OS.</summary>
public sealed class SystemRandom : IRandom
{
    private readonly Random _random;

    public SystemRandom(int? seed = null) => _random = seed is { } s ? new Random(s) : new Random();

    /// <summary>
    /// A reversed range such as (5, 3) gives 5 without using up a draw, where Random.Next would
    /// throw.
    /// </summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive) =>
        minInclusive + (float)_random.NextDouble() * (maxInclusive - minInclusive);

    public double NextDouble() => _random.NextDouble();

    public void GetSecureBytes(Span<byte> buffer) => RandomNumberGenerator.Fill(buffer);
}
