using Miravendol.Game.Core;
using Miravendol.Game.Economy;
using Miravendol.Game.Online;
using Miravendol.Game.Platform;
using Miravendol.Game.Puzzle;
using Miravendol.Game.Shell;
using Miravendol.Game.Story;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Diagnostics;
using MyketInAppBilling;

namespace Miravendol.Game;

/// <summary>
/// Everything the game talks to outside itself, and the build settings that go with it: one object per
/// running game, built by the host (or a test), handed to <see cref="GameModule.Register"/> and kept on the
/// runtime, where every component finds it (<see cref="GameServicesAccess.Services(Component)"/>). Each
/// facility starts as a stand-in that does nothing and claims no success, and is set while the host composes
/// the object; once the host has sealed it (<see cref="Seal"/>) the facilities no longer change.
/// </summary>
public sealed class GameServices
{
    private IStoreAccount _storeAccount = NeverSignedInStoreAccount.Instance;
    private IReachability _reachability = NoNetwork.Instance;
    private IWebRequests _web = NoWebRequests.Instance;
    private IProgressSync _progressSync = BackendProgressSync.Instance;
    private IAdvertNetwork _adverts = NoAdvertNetwork.Instance;
    private IInstalledApps _installedApps = NoInstalledApps.Instance;
    private ILinkOpener _links = NoLinkOpener.Instance;
    private INotificationScheduler _notifications = NoNotificationScheduler.Instance;
    private IShareSheet _shareSheet = NoShareSheet.Instance;
    private IClipboard _clipboard = NoClipboard.Instance;
    private IScreenCapture _screenCapture = NoScreenCapture.Instance;
    private string _cacheFolder = Path.Combine(Path.GetTempPath(), "Miravendol");
    private string _assetsRoot;
    private LevelLoader _levels;
    private AdvertIds _advertIds = AdvertIds.None;
    private MyketBillingSettings _billingSettings = new();
    private IFirstStoreBilling _firstStoreBilling = NoFirstStoreBilling.Instance;
    private StoreWebPages _storeWebPages = new();
    private string _appVersion = "1.6";
    private IPuzzleDialogs _puzzleDialogs = NoPuzzleDialogs.Instance;
    private IPuzzleTutorials _puzzleTutorials = NoPuzzleTutorials.Instance;
    private IRoomService? _rooms;
    private IBillingPlugin? _billing;
    private string? _soundCacheFolder;
    private ILevelAdverts _levelAdverts;
    private Action? _quitAction;
    private bool _composed;

    /// <param name="assetsRoot">The folder with levels/ and stories/; found above the application when not given.</param>
    public GameServices(string? assetsRoot = null)
    {
        _assetsRoot = assetsRoot ?? LevelFiles.FindAssets(AppContext.BaseDirectory);
        _levels = new LevelLoader(_assetsRoot);
        _levelAdverts = new LevelAdverts(this);
        Story = new StoryServices(() => _assetsRoot);
    }

    /// <summary>The store account and its saved games (the cloud save plugs in here).</summary>
    public IStoreAccount StoreAccount { get => _storeAccount; set => Compose(ref _storeAccount, Required(value)); }

    public IReachability Reachability { get => _reachability; set => Compose(ref _reachability, Required(value)); }

    /// <summary>The backend's web requests.</summary>
    public IWebRequests Web { get => _web; set => Compose(ref _web, Required(value)); }

    /// <summary>How the fortune wheel reports the player to the backend.</summary>
    public IProgressSync ProgressSync { get => _progressSync; set => Compose(ref _progressSync, Required(value)); }

    /// <summary>The real-time room service of the duel; null until the duel installs one.</summary>
    public IRoomService? Rooms { get => _rooms; set => Compose(ref _rooms, value); }

    public IAdvertNetwork Adverts { get => _adverts; set => Compose(ref _adverts, Required(value)); }

    /// <summary>
    /// The store's billing plugin, or null where there is none (the bridge then answers as outside the phone:
    /// error 9, or made-up successes in dummy mode).
    /// </summary>
    public IBillingPlugin? Billing { get => _billing; set => Compose(ref _billing, value); }

    /// <summary>The package manager: which apps are installed.</summary>
    public IInstalledApps InstalledApps { get => _installedApps; set => Compose(ref _installedApps, Required(value)); }

    /// <summary>Opens links in apps and web pages.</summary>
    public ILinkOpener Links { get => _links; set => Compose(ref _links, Required(value)); }

    /// <summary>The device's local reminders.</summary>
    public INotificationScheduler Notifications { get => _notifications; set => Compose(ref _notifications, Required(value)); }

    public IShareSheet ShareSheet { get => _shareSheet; set => Compose(ref _shareSheet, Required(value)); }

    public IClipboard Clipboard { get => _clipboard; set => Compose(ref _clipboard, Required(value)); }

    public IScreenCapture ScreenCapture { get => _screenCapture; set => Compose(ref _screenCapture, Required(value)); }

    /// <summary>The app's temporary cache folder (shared pictures are written here).</summary>
    public string TemporaryCacheFolder
    {
        get => _cacheFolder;
        set => Compose(ref _cacheFolder, string.IsNullOrWhiteSpace(value) ? throw new ArgumentException("empty folder", nameof(value)) : value);
    }

    /// <summary>Where generated sounds and songs are kept between runs; null keeps them in memory only.</summary>
    public string? SoundCacheFolder { get => _soundCacheFolder; set => Compose(ref _soundCacheFolder, value); }

    /// <summary>The assets folder: levels/ and stories/.</summary>
    public string AssetsRoot
    {
        get => _assetsRoot;
        set
        {
            Compose(ref _assetsRoot, string.IsNullOrWhiteSpace(value) ? throw new ArgumentException("empty folder", nameof(value)) : value);
            _levels = new LevelLoader(_assetsRoot);
        }
    }

    /// <summary>The level files under <see cref="AssetsRoot"/>.</summary>
    public LevelLoader Levels => _levels;

    /// <summary>The advert network's application key and zone ids (build settings).</summary>
    public AdvertIds AdvertIds { get => _advertIds; set => Compose(ref _advertIds, Required(value)); }

    /// <summary>The Myket billing key, payload and product ids of this build.</summary>
    public MyketBillingSettings BillingSettings { get => _billingSettings; set => Compose(ref _billingSettings, Required(value)); }

    /// <summary>The first store's billing library; none on the desktop.</summary>
    public IFirstStoreBilling FirstStoreBilling { get => _firstStoreBilling; set => Compose(ref _firstStoreBilling, Required(value)); }

    /// <summary>The frame pacing the start screen asks for, and whether this is a phone.</summary>
    public DisplaySettings Display { get; } = new();

    /// <summary>The graphics quality preset and the screen size it is chosen from.</summary>
    public GraphicsQuality Graphics { get; } = new();

    /// <summary>Work done before the first screen after the start screen is shown.</summary>
    public WarmUpList WarmUps { get; } = new();

    /// <summary>The stores' web pages from the settings.</summary>
    public StoreWebPages StoreWebPages { get => _storeWebPages; set => Compose(ref _storeWebPages, Required(value)); }

    /// <summary>The level screen's start-up advert calls.</summary>
    public ILevelAdverts LevelAdverts { get => _levelAdverts; set => Compose(ref _levelAdverts, value); }

    public IPuzzleDialogs PuzzleDialogs { get => _puzzleDialogs; set => Compose(ref _puzzleDialogs, Required(value)); }

    public IPuzzleTutorials PuzzleTutorials { get => _puzzleTutorials; set => Compose(ref _puzzleTutorials, Required(value)); }

    /// <summary>The story's conversation engine, files, sounds and cover.</summary>
    public StoryServices Story { get; }

    /// <summary>
    /// The version players see: the same string the backend is told and compares with the newest published one.
    /// </summary>
    public string AppVersion { get => _appVersion; set => Compose(ref _appVersion, Required(value)); }

    /// <summary>What quitting does; set by the host.</summary>
    public Action? QuitAction { get => _quitAction; set => Compose(ref _quitAction, value); }

    /// <summary>Leaves the application the way the host said; without one, says so in the log.</summary>
    public void Quit()
    {
        if (QuitAction is null)
        {
            Log.Warning("Quit asked for, but the host has not said how to quit");
            return;
        }
        QuitAction();
    }

    /// <summary>Keeps this object on <paramref name="runtime"/>, where its components find it.</summary>
    public GameServices AttachTo(GameRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.SetServices(this);
        return this;
    }

    /// <summary>
    /// Ends the composition: the host calls it once the game is registered, and from then on every facility
    /// stays as composed (a test harness, which swaps fakes in as it goes, need not).
    /// </summary>
    public GameServices Seal()
    {
        _composed = true;
        return this;
    }

    /// <summary>True once <see cref="Seal"/> has ended the composition.</summary>
    public bool IsComposed => _composed;

    // A facility is given while the host composes the object, never once the game runs on it.
    private void Compose<T>(ref T field, T value)
    {
        if (_composed) throw new InvalidOperationException("The game's services are composed once, before the game runs on them; this one is sealed.");
        field = value;
    }

    private static T Required<T>(T value) where T : class => value ?? throw new ArgumentNullException(nameof(value));
}
