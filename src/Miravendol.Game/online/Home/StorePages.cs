namespace Miravendol.Game.Online;

/// <summary>
/// Where the app lives in the two Iranian stores: the store app's package, the link that opens the app's
/// page inside it, and the page on each store's web site. The web addresses are settings; the host may
/// replace them at start-up.
/// </summary>
public static class StorePages
{
    /// <summary>The package name of the Myket store app.</summary>
    public const string MyketPackage = "ir.mservices.market";

    /// <summary>The app's page inside the Myket app.</summary>
    public const string MyketAppLink = "myket://details?id=com.dorvantel.Miravendol";

    /// <summary>The game's social page inside the Instagram app.</summary>
    public const string SocialPageLink = "instagram://user?username=miravendol_game";

    /// <summary>The app's page on Myket's web site.</summary>
    public static string MyketWebPage { get; set; } = "https://myket.ir/app/com.dorvantel.Miravendol";

    /// <summary>The app's page on Cafe Bazaar's web site (the first store).</summary>
    public static string CafeBazaarWebPage { get; set; } = "https://cafebazaar.ir/app/com.dorvantel.Miravendol";
}
