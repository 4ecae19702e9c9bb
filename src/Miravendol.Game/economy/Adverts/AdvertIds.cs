namespace Miravendol.Game.Economy;

/// <summary>
/// The advert network's application key and zone ids: build settings that the host reads from its settings
/// (empty ones make the network refuse every request).
/// </summary>
/// <param name="RewardedZone">The rewarded-video zone (ZONE_ID1 of the advert dialogs).</param>
/// <param name="BannerZone">The banner zone (ZONE_ID2 of the level screen).</param>
public sealed record AdvertIds(string ApplicationKey, string RewardedZone, string BannerZone)
{
    /// <summary>No ids: what a build without advert settings has.</summary>
    public static readonly AdvertIds None = new("", "", "");
}
