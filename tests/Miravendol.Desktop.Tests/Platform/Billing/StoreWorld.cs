using Microsoft.Extensions.Configuration;
using Miravendol.Desktop.Platform.Apps;
using Miravendol.Desktop.Platform.Billing;
using Miravendol.Game;
using Miravendol.Game.Core;
using Miravendol.Game.Economy;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Timing;
using MyketInAppBilling;

namespace Miravendol.Desktop.Tests.Platform.Billing;

/// <summary>
/// A running game with the desktop's simulated store and installed-app list set up from settings, and the
/// game's billing bridge, its runtime current for the test.
/// </summary>
internal sealed class StoreWorld : IDisposable
{
    public const float Frame = 1f / 60f;

    public StoreWorld(Dictionary<string, string?>? settings = null)
    {
        // The shipped settings first (the build's billing key and payload), then the test's own.
        Configuration = new ConfigurationBuilder().AddConfiguration(ShippedSettings.Load())
            .AddInMemoryCollection(settings ?? []).Build();
        Runtime = new GameRuntime(new ManualClock(new DateTime(2026, 3, 1, 8, 0, 0, DateTimeKind.Utc)), new SystemRandom(3));
        Runtime.MakeCurrent();
        Services = new GameServices().AttachTo(Runtime);
        Links = AppsSetup.Install(Services, Configuration);
        Plugin = BillingSetup.Install(Services, Runtime, Configuration);
        GameState.myket_Initialised = true; // the bridge's own start-up is left to the test
        Bridge = StoreHandler_M.GetOrCreate(Runtime);
        Step();
    }

    public IConfiguration Configuration { get; }
    public GameRuntime Runtime { get; }
    public GameServices Services { get; }
    public XdgLinkOpener Links { get; }
    public SimulatedMyketPlugin? Plugin { get; }
    public StoreHandler_M Bridge { get; }
    public List<string> Heard { get; } = [];

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Runtime.Step(Frame);
    }

    public BillingErrorHandler Error(string operation) => (code, message) => Heard.Add($"{operation} error {code}: {message}");

    public PurchaseHandler Success(string operation) => (purchase, index) => Heard.Add($"{operation} ok {purchase.productId} #{index}");

    /// <summary>Starts the billing service and lets its answer in.</summary>
    public void Start()
    {
        Bridge.InitializeBillingService(Error("init"), () => Heard.Add("init ok"));
        Step(2);
    }

    /// <summary>The confirmation window on screen, if any.</summary>
    public PurchaseConfirmation? Confirmation =>
        Runtime.PersistentRoots.Select(r => r.GetComponent<PurchaseConfirmation>()).FirstOrDefault(c => c is { IsDestroyed: false });

    public void Dispose()
    {
        foreach (var root in Runtime.PersistentRoots.ToList()) root.Destroy();
        Step();
    }
}
