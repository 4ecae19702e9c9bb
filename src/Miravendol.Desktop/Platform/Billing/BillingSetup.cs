using Microsoft.Extensions.Configuration;
using Miravendol.Game.Core;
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
    public static SimulatedMyketPlugin? Install(GameRuntime runtime, IConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var settings = BillingSettings.From(configuration);
        MyketBillingSettings.PublicKey = settings.Key;
        MyketBillingSettings.Payload = settings.Payload;
        MyketBillingSettings.ProductIds = settings.ProductIds;
        MyketBillingSettings.EditorDummyResponse = settings.EditorDummyResponse;
        if (!settings.Enabled)
        {
            PlatformServices.Billing = null;
            return null;
        }
        var plugin = new SimulatedMyketPlugin(runtime, settings, () => InstalledAppCheck.checkPackageAppIsPresent(MyketLinks.MarketPackage));
        PlatformServices.Billing = plugin;
        return plugin;
    }

    /// <summary>The same, with the settings the host hands to the game.</summary>
    public static SimulatedMyketPlugin? Install(GameRuntime runtime, IServiceProvider services)
    {
        ArgumentNullException.ThrowIfNull(services);
        return services.GetService(typeof(IConfiguration)) is IConfiguration configuration ? Install(runtime, configuration) : null;
    }
}
