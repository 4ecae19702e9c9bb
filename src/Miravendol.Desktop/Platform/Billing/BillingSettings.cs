using Microsoft.Extensions.Configuration;
using Miravendol.Runtime.Diagnostics;
using MyketInAppBilling;

namespace Miravendol.Desktop.Platform.Billing;

/// <summary>
/// The settings of the simulated store ("Billing:*"): whether there is a store plugin at all, its answer mode,
/// the billing key, the developer payload, the product id of each pack ("Billing:Products:0" … "5") and the
/// price the store shows for each product ("Billing:Prices:&lt;product id&gt;").
/// </summary>
public sealed record BillingSettings(
    bool Enabled,
    BillingMode Mode,
    string Key,
    string Payload,
    IReadOnlyList<string> ProductIds,
    IReadOnlyDictionary<string, string> Prices,
    bool EditorDummyResponse)
{
    // The billing key and payload come only from the settings (the shipped appsettings.json holds the desktop
    // build's test values); without them the plugin starts with empty ones and says so in the log.

    /// <summary>What the store shows for each pack by default, as the store writes prices.</summary>
    public static readonly IReadOnlyList<string> DefaultPrices =
        ["۵٬۰۰۰ تومان", "۱۲٬۰۰۰ تومان", "۲۵٬۰۰۰ تومان", "۵۹٬۰۰۰ تومان", "۹۹٬۰۰۰ تومان", "۱۵٬۰۰۰ تومان"];

    public static BillingSettings Defaults => From(new ConfigurationBuilder().Build());

    public static BillingSettings From(IConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        var ids = MyketBillingSettings.DefaultProductIds
            .Select((fallback, i) => configuration[$"Billing:Products:{i}"] is { Length: > 0 } id ? id : fallback)
            .ToList();
        var prices = new Dictionary<string, string>(StringComparer.Ordinal);
        for (int i = 0; i < ids.Count; i++)
            prices[ids[i]] = configuration[$"Billing:Prices:{ids[i]}"] is { Length: > 0 } p ? p : DefaultPrices[i];
        return new BillingSettings(
            !bool.TryParse(configuration["Billing:Enabled"], out var enabled) || enabled,
            ReadMode(configuration["Billing:Mode"]),
            Required(configuration, "Billing:Key"),
            Required(configuration, "Billing:Payload"),
            ids,
            prices,
            bool.TryParse(configuration["Billing:EditorDummy"], out var dummy) && dummy);
    }

    private static string Required(IConfiguration configuration, string key)
    {
        if (configuration[key] is { Length: > 0 } value) return value;
        Log.Warning($"Setting {key} is empty; the store plugin starts without it");
        return "";
    }

    private static BillingMode ReadMode(string? text)
    {
        if (string.IsNullOrEmpty(text)) return BillingMode.Normal;
        if (Enum.TryParse<BillingMode>(text, ignoreCase: true, out var mode) && !int.TryParse(text, out _)) return mode;
        Log.Warning($"Billing:Mode \"{text}\" is not normal, cancel, fail, empty or invalid; using normal");
        return BillingMode.Normal;
    }
}
