namespace Miravendol.Game.Platform;

/// <summary>
/// The advert network's client library: rewarded videos and one standard banner. Every reply and notification
/// is delivered on the main thread between frames, never during the call that asked for it.
/// </summary>
public interface IAdvertNetwork
{
    /// <summary>Starts the network with the application key; success gives the network's name.</summary>
    void Initialise(string applicationKey, Action<string> onSuccess, Action<AdvertInitError> onFailure);

    /// <summary>Asks for a rewarded video of <paramref name="zoneId"/>; the response's id is what <see cref="ShowRewardedVideo"/> takes.</summary>
    void RequestRewardedVideo(string zoneId, Action<AdvertRecord> onResponse, Action<AdvertRequestError> onError);

    /// <summary>
    /// Plays a fetched video. For one showing the listener hears opened, then rewarded (only when the player
    /// watched it through), then closed — or a show error instead.
    /// </summary>
    void ShowRewardedVideo(string responseId, AdvertShowListener listener);

    /// <summary>Asks for a banner of <paramref name="zoneId"/> in the given size.</summary>
    void RequestBanner(string zoneId, AdvertBannerSize size, Action<AdvertRecord> onResponse, Action<AdvertRequestError> onError);

    /// <summary>Shows the fetched banner at <paramref name="placement"/>.</summary>
    void ShowBanner(string responseId, AdvertBannerPlacement placement, Action<AdvertRecord> onOpened, Action<AdvertShowError> onError);

    /// <summary>Takes the banner off the screen; it stays loaded.</summary>
    void HideBanner();

    /// <summary>Puts a hidden banner back on the screen.</summary>
    void DisplayBanner();

    /// <summary>Removes the banner for good; a new request is needed to show one again.</summary>
    void DestroyBanner();
}
