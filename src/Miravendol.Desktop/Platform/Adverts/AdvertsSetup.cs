using Microsoft.Extensions.Configuration;
using Miravendol.Game;
using Miravendol.Game.Economy;
using Miravendol.Runtime.Core;

namespace Miravendol.Desktop.Platform.Adverts;

/// <summary>Installs the simulated advert network and the advert ids from the settings before the game starts.</summary>
public static class AdvertsSetup
{
    public static SimulatedAdvertNetwork Install(GameServices services, GameRuntime runtime, IConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(services);
        ArgumentNullException.ThrowIfNull(runtime);
        var settings = AdvertSettings.From(configuration);
        services.AdvertIds = new AdvertIds(settings.AppKey, settings.RewardedZone, settings.BannerZone);
        var network = new SimulatedAdvertNetwork(runtime, settings);
        services.Adverts = network;
        return network;
    }
}
