namespace Miravendol.Game.Platform;

/// <summary>A banner's size in density-independent pixels; the game asks for the standard 320 × 50.</summary>
public readonly record struct AdvertBannerSize(int Width, int Height)
{
    public static AdvertBannerSize Standard => new(320, 50);
}
