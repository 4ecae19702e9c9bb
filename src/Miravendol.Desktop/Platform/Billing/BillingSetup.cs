using Microsoft.Extensions.Configuration;
using Miravendol.Game;
using Miravendol.Game.Economy;
using Miravendol.Runtime.Core;
using MyketInAppBilling;

namespace Miravendol.Desktop.Platform.Billing;

/// <summary>
/// Installs the simulated Myket plugin and the billing values of the settings before the game starts; with
/// "Billing:Enabled" false there is no plugin, as outside the phone.
/// </summary>
public static class BillingSetup
{
    public static SimulatedMyketPlugin? Install(GameServices services, GameRuntime runtime, IConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(services);
        ArgumentNullException.ThrowIfNull(runtime);
        var settings = BillingSettings.From(configuration);
        services.BillingSettings = new MyketBillingSettings
        {
            PublicKey = settings.Key,
            Payload = settings.Payload,
            ProductIds = settings.ProductIds,
            EditorDummyResponse = settings.EditorDummyResponse,
        };
        if (!settings.Enabled)
        {
            services.Billing = null;
            return null;
        }
        var plugin = new SimulatedMyketPlugin(runtime, settings, () => InstalledAppCheck.checkPackageAppIsPresent(services.InstalledApps, MyketLinks.MarketPackage));
        services.Billing = plugin;
        return plugin;
    }
}
