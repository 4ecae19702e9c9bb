namespace Miravendol.Game.Platform;

/// <summary>The screen edge a banner sits on.</summary>
public enum AdvertBannerEdge
{
    Bottom,
    Top,
}
