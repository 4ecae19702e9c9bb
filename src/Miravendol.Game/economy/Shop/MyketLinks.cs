namespace Miravendol.Game.Economy;

/// <summary>
/// Where the game lives in the Myket store and on the social network: the store app's package, the game's
/// page inside it and on the web, and the store's own download page. The web addresses are settings; the host
/// may replace them at start-up.
/// </summary>
public static class MyketLinks
{
    /// <summary>The Myket store app.</summary>
    public const string MarketPackage = "ir.mservices.market";

    /// <summary>The game's page inside the store app.</summary>
    public const string AppLink = "myket://details?id=com.dorvantel.Miravendol";

    /// <summary>The Instagram app.</summary>
    public const string InstagramPackage = "com.instagram.android";

    /// <summary>The game's page inside the Instagram app.</summary>
    public const string SocialPageLink = "instagram://user?username=miravendol_game";
}
