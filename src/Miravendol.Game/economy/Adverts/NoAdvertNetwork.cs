/*
 * Stands in where no advert network is installed, so callers need no null check. Every request or
 * showing ends in its error callback, built here and handed to Later, which picks when it runs;
 * the banner calls without a callback do nothing. It holds no state, so one shared instance is
 * enough.
 */
using Miravendol.Game.Platform;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Economy;

/// <summary>No advert network: starting fails, every request and showing reports an error (on a later frame).</summary>
public sealed class NoAdvertNetwork : IAdvertNetwork
{
    public const string Message = "no advert network";

    public static readonly NoAdvertNetwork Instance = new();

    public void Initialise(string applicationKey, Action<string> onSuccess, Action<AdvertInitError> onFailure) =>
        Later(() => onFailure(new AdvertInitError("none", "", Message)));

    public void RequestRewardedVideo(string zoneId, Action<AdvertRecord> onResponse, Action<AdvertRequestError> onError) =>
        Later(() => onError(new AdvertRequestError(zoneId, Message)));

    /// <summary>
    /// Only Error is ever called, and a listener without one hears nothing. RewardedVideoFlow
    /// relies on this call to clear IsShowing.
    /// </summary>
    public void ShowRewardedVideo(string responseId, AdvertShowListener listener) =>
        Later(() => listener.Error?.Invoke(new AdvertShowError(responseId, "", Message)));

    public void RequestBanner(string zoneId, AdvertBannerSize size, Action<AdvertRecord> onResponse, Action<AdvertRequestError> onError) =>
        Later(() => onError(new AdvertRequestError(zoneId, Message)));

    public void ShowBanner(string responseId, AdvertBannerPlacement placement, Action<AdvertRecord> onOpened, Action<AdvertShowError> onError) =>
        Later(() => onError(new AdvertShowError(responseId, "", Message)));

    public void HideBanner() { }

    public void DisplayBanner() { }

    public void DestroyBanner() { }

    // Replies come between frames, as a real network's would.
    private static void Later(Action reply)
    {
        // Posting lets the caller's method return before its reply runs. With no runtime stepping,
        // the reply runs inline, before the request returns.
        if (GameRuntime.Stepping is { } runtime) runtime.MainThread.Post(reply);
        else reply();
    }
}
