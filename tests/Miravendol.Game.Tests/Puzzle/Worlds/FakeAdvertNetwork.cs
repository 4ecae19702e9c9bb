/*
 * Stands in for the advert network in tests. Calls that take callbacks are first written to Calls
 * and then answered by a closure posted to the runtime's main-thread queue, so a test must let
 * that queue run before it checks the result. The banner hide, display and destroy calls are just
 * recorded. VideoFill is read when a video is requested, but ShowOutcome is read when the posted
 * showing runs, so changing it in between still takes effect.
 */
using Miravendol.Game.Platform;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Tests.Puzzle.Worlds;

/// <summary>
/// An advert network the test drives: it records every call, and answers (on a later frame, through the
/// runtime's main-thread queue, as a real network would) the way the test has set it up.
/// </summary>
internal sealed class FakeAdvertNetwork(GameRuntime runtime) : IAdvertNetwork
{
    public enum Outcome { WatchedThrough, ClosedEarly, ShowError }

    public List<string> Calls { get; } = [];

    /// <summary>Video requests: null answers nothing (the test answers by hand), true gives a response, false an error.</summary>
    public bool? VideoFill { get; set; } = true;

    public Outcome ShowOutcome { get; set; } = Outcome.WatchedThrough;

    /// <summary>The order the last showing's notifications came in.</summary>
    public List<string> Notified { get; } = [];

    /// <summary>
    /// Raised before use, so the first answered video request gets "video-1"; a request left
    /// unanswered uses up no number.
    /// </summary>
    private int _next;

    /// <summary>
    /// Matches by prefix, since entries carry their arguments: Count("ShowRewardedVideo") counts
    /// showings whatever their response id.
    /// </summary>
    public int Count(string call) => Calls.Count(c => c.StartsWith(call, StringComparison.Ordinal));

    public void Initialise(string applicationKey, Action<string> onSuccess, Action<AdvertInitError> onFailure)
    {
        Calls.Add("Initialise " + applicationKey);
        runtime.MainThread.Post(() => onSuccess("FakeNetwork"));
    }

    public void RequestRewardedVideo(string zoneId, Action<AdvertRecord> onResponse, Action<AdvertRequestError> onError)
    {
        Calls.Add("RequestRewardedVideo " + zoneId);
        // The request is already in Calls here, so a test can still count one that gets no answer.
        if (VideoFill is not { } fill) return;
        var id = "video-" + ++_next;
        runtime.MainThread.Post(() =>
        {
            if (fill) onResponse(new AdvertRecord(id, zoneId));
            else onError(new AdvertRequestError(zoneId, "no fill"));
        });
    }

    public void ShowRewardedVideo(string responseId, AdvertShowListener listener)
    {
        Calls.Add("ShowRewardedVideo " + responseId);
        var record = new AdvertRecord(responseId, "zone");
        runtime.MainThread.Post(() =>
        {
            // Cleared when the showing runs, so the list holds one showing's notifications and not
            // a running total.
            Notified.Clear();
            if (ShowOutcome == Outcome.ShowError)
            {
                Notified.Add("error");
                listener.Error?.Invoke(new AdvertShowError(responseId, "zone", "cannot show"));
                // A failed showing ends here, with neither opened nor closed reported.
                return;
            }
            Notified.Add("opened");
            listener.Opened?.Invoke(record);
            // The reward falls between opened and closed; ClosedEarly gives opened, closed.
            if (ShowOutcome == Outcome.WatchedThrough)
            {
                Notified.Add("rewarded");
                listener.Rewarded?.Invoke(record);
            }
            Notified.Add("closed");
            listener.Closed?.Invoke(record);
        });
    }

    public void RequestBanner(string zoneId, AdvertBannerSize size, Action<AdvertRecord> onResponse, Action<AdvertRequestError> onError)
    {
        Calls.Add($"RequestBanner {zoneId} {size.Width}x{size.Height}");
        // VideoFill has no say here: a banner request gets a response with the same id each time.
        runtime.MainThread.Post(() => onResponse(new AdvertRecord("banner-1", zoneId)));
    }

    public void ShowBanner(string responseId, AdvertBannerPlacement placement, Action<AdvertRecord> onOpened, Action<AdvertShowError> onError)
    {
        Calls.Add($"ShowBanner {responseId} {placement.Vertical} {placement.Horizontal}");
        runtime.MainThread.Post(() => onOpened(new AdvertRecord(responseId, "banner")));
    }

    public void HideBanner() => Calls.Add("HideBanner");

    public void DisplayBanner() => Calls.Add("DisplayBanner");

    public void DestroyBanner() => Calls.Add("DestroyBanner");
}
