using Miravendol.Game.Economy;

namespace Miravendol.Game.Online;

/// <summary>
/// Where the app lives in the two Iranian stores, as the home screen, the update prompt and the share texts
/// name it. The Myket entries are the shop's own (<see cref="MyketLinks"/>), so there is one place to change
/// them; the first store's web page is kept here. The web addresses are settings; the host may replace them.
/// </summary>
public static class StorePages
{
    /// <summary>The package name of the Myket store app.</summary>
    public const string MyketPackage = MyketLinks.MarketPackage;

    /// <summary>The app's page inside the Myket app.</summary>
    public const string MyketAppLink = MyketLinks.AppLink;

    /// <summary>The game's social page inside the Instagram app.</summary>
    public const string SocialPageLink = MyketLinks.SocialPageLink;

    /// <summary>The app's page on Myket's web site.</summary>
    public static string MyketWebPage
    {
        get => MyketLinks.GameWebPage;
        set => MyketLinks.GameWebPage = value;
    }

    /// <summary>The app's page on Cafe Bazaar's web site (the first store).</summary>
    public static string CafeBazaarWebPage { get; set; } = "https://cafebazaar.ir/app/com.dorvantel.Miravendol";
}
