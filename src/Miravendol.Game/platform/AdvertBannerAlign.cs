namespace Miravendol.Game.Platform;

/// <summary>How a banner lines up along its edge.</summary>
public enum AdvertBannerAlign
{
    Centre,
    Left,
    Right,
}
