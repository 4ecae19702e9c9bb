/*
 * Narrows the installed advert network to what the level screen needs, turning its records and
 * errors into a flag, a response id or a message.
 */
using Miravendol.Game.Core;
using Miravendol.Game.Platform;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Game.Economy;

/// <summary>The level screen's start-up advert calls, on the installed advert network.</summary>
public sealed class LevelAdverts(GameServices services) : ILevelAdverts
{
    public void Initialise(string applicationKey, Action<bool> done) =>
        services.Adverts.Initialise(applicationKey,
            name =>
            {
                Log.Info(name + " Initialized Successfully.");
                done(true);
            },
            error =>
            {
                Log.Info($"Advert network did not start: {error.ErrorDomain} {error.AdNetworks} {error.ErrorMessage}");
                // The caller learns only that start-up failed; the error's details go no further
                // than the log.
                done(false);
            });

    /// <summary>
    /// Success hands back just the response id, which BannerAdvert.Show takes to show that banner.
    /// </summary>
    public void RequestBanner(string zoneId, Action<string> onResponse, Action<string> onError) =>
        services.Adverts.RequestBanner(zoneId, AdvertBannerSize.Standard,
            record => onResponse(record.responseId), error => onError(error.message));

    public void HideBanner() => BannerAdvert.Hide(services.Adverts);
}
