using Miravendol.Runtime.Timing;

namespace Miravendol.Game.Tests.Online.Invites;

/// <summary>Randomness whose secure bytes are given; it records how many were asked for.</summary>
internal sealed class FixedBytesRandom(params byte[] bytes) : IRandom
{
    public List<int> Requested { get; } = [];

    public int Range(int minInclusive, int maxExclusive) => minInclusive;

    public float Range(float minInclusive, float maxInclusive) => minInclusive;

    public double NextDouble() => 0;

    public void GetSecureBytes(Span<byte> buffer)
    {
        Requested.Add(buffer.Length);
        for (int i = 0; i < buffer.Length; i++) buffer[i] = bytes[i % bytes.Length];
    }
}
