using Miravendol.Game.Core;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Game.Economy;

/// <summary>Starts the advert network once per run, the first time a video is asked for.</summary>
public static class AdvertStart
{
    /// <summary>Initialises the network unless that was done; the flag is set right after the call, whatever comes of it.</summary>
    public static void EnsureInitialised(GameServices services)
    {
        if (GameState.tabligh_VideoInitilised) return;
        services.Adverts.Initialise(services.AdvertIds.ApplicationKey,
            name => Log.Info(name + " Initialized Successfully."),
            error => Log.Info($"Advert network did not start: {error.ErrorDomain} {error.AdNetworks} {error.ErrorMessage}"));
        GameState.tabligh_VideoInitilised = true;
    }
}
