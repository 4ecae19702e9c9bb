using Miravendol.Game.Platform;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Desktop.Platform.Adverts;

/// <summary>
/// The desktop's advert network. Requests are answered after a short pause; a rewarded video is a full-screen
/// advert with a countdown that reports opened, rewarded (when watched through) and closed, in that order; the
/// banner is a strip at the bottom of the window. The settings make it refuse to fill, fail requests or fail
/// showings. Every notification is delivered between frames on the main thread.
/// </summary>
public sealed class SimulatedAdvertNetwork(GameRuntime runtime, AdvertSettings settings) : IAdvertNetwork
{
    public const string NetworkName = "Miravendol Ads (simulated)";

    private readonly Dictionary<string, string> _videos = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (string Zone, AdvertBannerSize Size)> _banners = new(StringComparer.Ordinal);
    private AdvertDriver? _driver;
    private Node? _banner;
    private int _next;

    public AdvertSettings Settings { get; } = settings;

    public bool IsInitialised { get; private set; }

    // Requests made right after the start call are served, as a real network's are.
    private bool _started;

    /// <summary>The video on screen, if any.</summary>
    public AdvertScreen? Showing { get; private set; }

    /// <summary>The banner strip, while one is shown or hidden but loaded.</summary>
    public Node? Banner => _banner is { IsDestroyed: false } b ? b : null;

    public void Initialise(string applicationKey, Action<string> onSuccess, Action<AdvertInitError> onFailure)
    {
        bool known = applicationKey == Settings.AppKey;
        _started |= known;
        Reply(() =>
        {
            if (known)
            {
                IsInitialised = true;
                onSuccess(NetworkName);
            }
            else onFailure(new AdvertInitError("Initialization", NetworkName, "unknown application key"));
        });
    }

    public void RequestRewardedVideo(string zoneId, Action<AdvertRecord> onResponse, Action<AdvertRequestError> onError)
    {
        var refusal = Refusal(zoneId, Settings.RewardedZone);
        var id = NewId("video");
        Reply(() =>
        {
            if (refusal is not null)
            {
                onError(new AdvertRequestError(zoneId, refusal));
                return;
            }
            _videos[id] = zoneId;
            onResponse(new AdvertRecord(id, zoneId));
        });
    }

    public void ShowRewardedVideo(string responseId, AdvertShowListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        string? zone = _videos.GetValueOrDefault(responseId ?? "");
        string? problem = Settings.ShowError ? "the advert could not be shown (Ads:ShowError)"
            : zone is null ? "no fetched advert with this response id"
            : Showing is { IsDestroyed: false } ? "another advert is showing"
            : null;
        if (problem is not null)
        {
            Reply(() => listener.Error?.Invoke(new AdvertShowError(responseId ?? "", zone ?? "", problem)));
            return;
        }

        // A fetched advert plays once.
        _videos.Remove(responseId!);
        var record = new AdvertRecord(responseId!, zone!);
        var screen = AdvertScreenBuilder.Create(runtime, Settings.VideoSeconds);
        Showing = screen;
        runtime.MainThread.Post(() => listener.Opened?.Invoke(record));
        screen.RewardEarned += () => runtime.MainThread.Post(() => listener.Rewarded?.Invoke(record));
        screen.Closed += () =>
        {
            if (Showing == screen) Showing = null;
            runtime.MainThread.Post(() => listener.Closed?.Invoke(record));
        };
        Log.Info($"Simulated advert {responseId} is playing for {Settings.VideoSeconds:0.#} s");
    }

    public void RequestBanner(string zoneId, AdvertBannerSize size, Action<AdvertRecord> onResponse, Action<AdvertRequestError> onError)
    {
        var refusal = Refusal(zoneId, Settings.BannerZone);
        var id = NewId("banner");
        Reply(() =>
        {
            if (refusal is not null)
            {
                onError(new AdvertRequestError(zoneId, refusal));
                return;
            }
            _banners[id] = (zoneId, size);
            onResponse(new AdvertRecord(id, zoneId));
        });
    }

    public void ShowBanner(string responseId, AdvertBannerPlacement placement, Action<AdvertRecord> onOpened, Action<AdvertShowError> onError)
    {
        if (Settings.ShowError || !_banners.TryGetValue(responseId ?? "", out var banner))
        {
            var why = Settings.ShowError ? "the banner could not be shown (Ads:ShowError)" : "no fetched banner with this response id";
            Reply(() => onError(new AdvertShowError(responseId ?? "", "", why)));
            return;
        }
        if (Banner is { } old) old.Destroy();
        _banner = AdvertBannerStrip.Create(runtime, banner.Size, placement);
        runtime.MainThread.Post(() => onOpened(new AdvertRecord(responseId!, banner.Zone)));
    }

    public void HideBanner() => Banner?.SetActive(false);

    public void DisplayBanner() => Banner?.SetActive(true);

    public void DestroyBanner()
    {
        Banner?.Destroy();
        _banner = null;
    }

    // Why a request is refused, or null when it is filled.
    private string? Refusal(string zoneId, string expectedZone)
    {
        if (!_started) return "the advert network has not been started";
        if (Settings.RequestError) return "the request failed (Ads:RequestError)";
        if (zoneId != expectedZone) return "unknown zone " + zoneId;
        if (Settings.NoFill) return "no fill (Ads:NoFill)";
        return null;
    }

    private string NewId(string kind) => $"sim-{kind}-{++_next}";

    private void Reply(Action reply)
    {
        if (_driver is not { IsDestroyed: false }) _driver = AdvertDriver.Create(runtime);
        _driver.After(Settings.ReplySeconds, reply);
    }
}
