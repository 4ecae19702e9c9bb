using Miravendol.Game.Platform;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Tests.Economy.Rewarded;

/// <summary>
/// An advert network under the test's control. Requests are answered on the next frame with a fill or an
/// error; a showing waits until the test plays it through, closes it early or fails it.
/// </summary>
internal sealed class ScriptedAdverts(GameRuntime runtime) : IAdvertNetwork
{
    private int _responses;

    /// <summary>Requests fail with this message while set.</summary>
    public string? RequestError { get; set; }

    public int Initialisations { get; private set; }
    public List<string> Requests { get; } = [];
    public List<string> Shown { get; } = [];
    public AdvertShowListener? Showing { get; private set; }
    private string _showingId = "";

    public void Initialise(string applicationKey, Action<string> onSuccess, Action<AdvertInitError> onFailure)
    {
        Initialisations++;
        runtime.MainThread.Post(() => onSuccess("Scripted"));
    }

    public void RequestRewardedVideo(string zoneId, Action<AdvertRecord> onResponse, Action<AdvertRequestError> onError)
    {
        Requests.Add(zoneId);
        var error = RequestError;
        var id = "response-" + ++_responses;
        runtime.MainThread.Post(() =>
        {
            if (error is null) onResponse(new AdvertRecord(id, zoneId));
            else onError(new AdvertRequestError(zoneId, error));
        });
    }

    public void ShowRewardedVideo(string responseId, AdvertShowListener listener)
    {
        Shown.Add(responseId);
        Showing = listener;
        _showingId = responseId;
    }

    /// <summary>The player watches the video to its end and closes it.</summary>
    public void WatchThrough() => Finish(rewarded: true);

    /// <summary>The player closes the video before its end.</summary>
    public void CloseEarly() => Finish(rewarded: false);

    public void FailShow(string message = "cannot play")
    {
        var listener = Showing ?? throw new InvalidOperationException("no video is showing");
        Showing = null;
        var record = _showingId;
        runtime.MainThread.Post(() => listener.Error?.Invoke(new AdvertShowError(record, "zone", message)));
    }

    private void Finish(bool rewarded)
    {
        var listener = Showing ?? throw new InvalidOperationException("no video is showing");
        Showing = null;
        var record = new AdvertRecord(_showingId, "zone");
        runtime.MainThread.Post(() =>
        {
            listener.Opened?.Invoke(record);
            if (rewarded) listener.Rewarded?.Invoke(record);
            listener.Closed?.Invoke(record);
        });
    }

    public void RequestBanner(string zoneId, AdvertBannerSize size, Action<AdvertRecord> onResponse, Action<AdvertRequestError> onError) { }

    public void ShowBanner(string responseId, AdvertBannerPlacement placement, Action<AdvertRecord> onOpened, Action<AdvertShowError> onError) { }

    public void HideBanner() { }

    public void DisplayBanner() { }

    public void DestroyBanner() { }
}
