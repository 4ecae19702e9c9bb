using Miravendol.Game.Economy;

namespace Miravendol.Game.Online;

/// <summary>
/// Where the app lives in the two Iranian stores, as the home screen, the update prompt and the share texts
/// name it. The Myket entries are the shop's own (<see cref="MyketLinks"/>), so there is one place to change
/// them. The web addresses are settings, kept in the services object (<see cref="StoreWebPages"/>).
/// </summary>
public static class StorePages
{
    /// <summary>The package name of the Myket store app.</summary>
    public const string MyketPackage = MyketLinks.MarketPackage;

    /// <summary>The app's page inside the Myket app.</summary>
    public const string MyketAppLink = MyketLinks.AppLink;

    /// <summary>The game's social page inside the Instagram app.</summary>
    public const string SocialPageLink = MyketLinks.SocialPageLink;
}
