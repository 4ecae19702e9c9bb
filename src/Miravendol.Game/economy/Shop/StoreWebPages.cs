namespace Miravendol.Game.Economy;

/// <summary>The stores' web pages the game opens or shares: settings, which the host may replace.</summary>
public sealed record StoreWebPages
{
    /// <summary>The game's page on Myket's web site (opened when the store app cannot show it).</summary>
    public string MyketWebPage { get; init; } = "https://myket.ir/app/com.dorvantel.Miravendol";

    /// <summary>The web page where players get the Myket app itself.</summary>
    public string MyketDownloadPage { get; init; } = "https://myket.ir/";

    /// <summary>The game's page on Cafe Bazaar's web site (the first store).</summary>
    public string CafeBazaarWebPage { get; init; } = "https://cafebazaar.ir/app/com.dorvantel.Miravendol";
}
