namespace Miravendol.Game.Platform;

/// <summary>Where a banner stands on the screen: a vertical edge, then a horizontal alignment.</summary>
public readonly record struct AdvertBannerPlacement(AdvertBannerEdge Vertical, AdvertBannerAlign Horizontal)
{
    /// <summary>At the bottom, centred: where the game shows its banner.</summary>
    public static AdvertBannerPlacement BottomCentre => new(AdvertBannerEdge.Bottom, AdvertBannerAlign.Centre);
}
