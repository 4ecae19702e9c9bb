using System.Globalization;
using Microsoft.Extensions.Configuration;

namespace Miravendol.Desktop.Platform.Adverts;

/// <summary>
/// The settings of the desktop's simulated advert network ("Ads:*"): the build's application key and zone ids,
/// and switches that make every failure branch playable — no fill, a failing request, a failing showing.
/// </summary>
public sealed record AdvertSettings(
    string AppKey,
    string RewardedZone,
    string BannerZone,
    bool NoFill,
    bool RequestError,
    bool ShowError,
    float VideoSeconds,
    float ReplySeconds)
{
    // The application key and zone ids come only from the settings: the shipped appsettings.json holds the
    // build's values. Without them the network refuses every request, as a real one would.
    public static AdvertSettings Defaults => new("", "", "", false, false, false, 5f, 0.4f);

    public static AdvertSettings From(IConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        var d = Defaults;
        return new AdvertSettings(
            Text(configuration, "Ads:AppKey", d.AppKey),
            Text(configuration, "Ads:RewardedZone", d.RewardedZone),
            Text(configuration, "Ads:BannerZone", d.BannerZone),
            Flag(configuration, "Ads:NoFill"),
            Flag(configuration, "Ads:RequestError"),
            Flag(configuration, "Ads:ShowError"),
            Seconds(configuration, "Ads:VideoSeconds", d.VideoSeconds, 1f, 60f),
            Seconds(configuration, "Ads:ReplySeconds", d.ReplySeconds, 0f, 10f));
    }

    private static string Text(IConfiguration c, string key, string fallback) => c[key] is { Length: > 0 } v ? v : fallback;

    private static bool Flag(IConfiguration c, string key) => bool.TryParse(c[key], out var v) && v;

    private static float Seconds(IConfiguration c, string key, float fallback, float min, float max) =>
        float.TryParse(c[key], NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v)
            ? Math.Clamp(v, min, max)
            : fallback;
}
