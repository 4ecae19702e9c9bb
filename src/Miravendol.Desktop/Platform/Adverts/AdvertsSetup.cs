using Microsoft.Extensions.Configuration;
using Miravendol.Game.Core;
using Miravendol.Game.Economy;
using Miravendol.Runtime.Core;

namespace Miravendol.Desktop.Platform.Adverts;

/// <summary>Installs the simulated advert network and the advert ids from the settings before the game starts.</summary>
public static class AdvertsSetup
{
    public static SimulatedAdvertNetwork Install(GameRuntime runtime, IConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var settings = AdvertSettings.From(configuration);
        AdvertIds.ApplicationKey = settings.AppKey;
        AdvertIds.RewardedZone = settings.RewardedZone;
        AdvertIds.BannerZone = settings.BannerZone;
        var network = new SimulatedAdvertNetwork(runtime, settings);
        PlatformServices.Adverts = network;
        return network;
    }

    /// <summary>The same, with the settings the host hands to the game.</summary>
    public static SimulatedAdvertNetwork? Install(GameRuntime runtime, IServiceProvider services)
    {
        ArgumentNullException.ThrowIfNull(services);
        return services.GetService(typeof(IConfiguration)) is IConfiguration configuration ? Install(runtime, configuration) : null;
    }
}
