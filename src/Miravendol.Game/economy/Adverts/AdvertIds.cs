namespace Miravendol.Game.Economy;

/// <summary>
/// The advert network's application key and zone ids: build settings that the host reads from its settings
/// and installs here at start-up (empty until then, and the network then refuses every request).
/// </summary>
public static class AdvertIds
{
    public static string ApplicationKey { get; set; } = "";

    /// <summary>The rewarded-video zone (ZONE_ID1 of the advert dialogs).</summary>
    public static string RewardedZone { get; set; } = "";

    /// <summary>The banner zone (ZONE_ID2 of the level screen).</summary>
    public static string BannerZone { get; set; } = "";

    public static void Reset()
    {
        ApplicationKey = "";
        RewardedZone = "";
        BannerZone = "";
    }
}
