namespace Miravendol.Runtime.Timing;

/// <summary>The game's source of randomness; seeded in tests so shuffles and draws repeat.</summary>
public interface IRandom
{
    /// <summary>A uniform integer in [minInclusive, maxExclusive).</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A uniform float in [minInclusive, maxInclusive].</summary>
    float Range(float minInclusive, float maxInclusive);

    /// <summary>A uniform double in [0, 1).</summary>
    double NextDouble();

    /// <summary>Cryptographically strong random bytes (invite codes, secrets).</summary>
    void GetSecureBytes(Span<byte> buffer);
}
