using Microsoft.Extensions.Configuration;
using Miravendol.Game.Economy;

namespace Miravendol.Desktop.Platform.Apps;

/// <summary>
/// Which phone apps the desktop pretends to have ("Apps:*") and how links open ("Links:*"). The simulated store
/// counts as installed unless "Apps:MarketInstalled" is false; the social app only when "Apps:InstagramInstalled"
/// is true; more packages can be listed under "Apps:Installed:0", "Apps:Installed:1" …. "Links:Open" false only logs links.
/// </summary>
public sealed record AppSettings(
    IReadOnlyList<string> Installed,
    bool OpenLinks,
    string GameWebPage,
    string StoreDownloadPage,
    string StoreWebPrefix,
    string SocialWebPrefix)
{
    public const string DefaultStoreWebPrefix = "https://myket.ir/app/";
    public const string DefaultSocialWebPrefix = "https://www.instagram.com/";

    public static AppSettings Defaults => From(new ConfigurationBuilder().Build());

    public static AppSettings From(IConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        var installed = new List<string>();
        if (Flag(configuration, "Apps:MarketInstalled", true)) installed.Add(MyketLinks.MarketPackage);
        if (Flag(configuration, "Apps:InstagramInstalled", false)) installed.Add(MyketLinks.InstagramPackage);
        foreach (var child in configuration.GetSection("Apps:Installed").GetChildren())
            if (child.Value is { Length: > 0 } package && !installed.Contains(package)) installed.Add(package);
        return new AppSettings(
            installed,
            Flag(configuration, "Links:Open", true),
            Text(configuration, "Links:GameWebPage", "https://myket.ir/app/com.dorvantel.Miravendol"),
            Text(configuration, "Links:StoreDownloadPage", "https://myket.ir/"),
            Text(configuration, "Links:StoreWebPrefix", DefaultStoreWebPrefix),
            Text(configuration, "Links:SocialWebPrefix", DefaultSocialWebPrefix));
    }

    private static bool Flag(IConfiguration c, string key, bool fallback) => bool.TryParse(c[key], out var v) ? v : fallback;

    private static string Text(IConfiguration c, string key, string fallback) => c[key] is { Length: > 0 } v ? v : fallback;
}
