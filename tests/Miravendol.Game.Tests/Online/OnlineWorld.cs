using System.Diagnostics;
using Miravendol.Game.Core;
using Miravendol.Game.Online;
using Miravendol.Game.Platform;
using Miravendol.Game.Tests.Core;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Timing;
using Miravendol.Server;

namespace Miravendol.Game.Tests.Online;

/// <summary>
/// A fresh game process with its backend: empty stores, a running game loop, a network switch, and
/// either the real server on a loopback port with a temporary database or a scripted backend.
/// </summary>
internal sealed class OnlineWorld : IAsyncDisposable
{
    private readonly CoreTestEnvironment _core;
    private readonly HttpWebRequests? _http;
    private readonly string? _folder;

    private OnlineWorld(CoreTestEnvironment core, IWebRequests backend, RunningServer? server, HttpWebRequests? http, string? folder)
    {
        _core = core;
        core.Runtime.MakeCurrent();
        Server = server;
        _http = http;
        _folder = folder;
        Store = new WatchedStore(_core.Protected);
        CPlayerPrefs.Install(Store);
        // The home screen's first-start default: the local gift parity starts true, the backend's false.
        CPlayerPrefs.SetBool("gift_100_game", true);
        Store.Writes.Clear();
        Requests = new RecordingWebRequests(backend);
        Runtime = _core.Runtime;
        Services = _core.Services;
        Services.Reachability = Network;
        Services.Web = Requests;
    }

    public GameRuntime Runtime { get; }

    /// <summary>This game's services: the network switch and the recorded backend.</summary>
    public GameServices Services { get; }
    public SwitchableReachability Network { get; } = new();
    public RecordingWebRequests Requests { get; }
    public WatchedStore Store { get; }
    public RunningServer? Server { get; }

    /// <summary>
    /// A world on a real server. Not an async method itself, so the game it makes is current for the caller
    /// (an async method's callers do not see what it made current).
    /// </summary>
    public static Task<OnlineWorld> WithServerAsync()
    {
        var core = NewCore();
        return StartServerAsync(core);
    }

    private static async Task<OnlineWorld> StartServerAsync(CoreTestEnvironment core)
    {
        var folder = Path.Combine(Path.GetTempPath(), "miravendol-online-" + Guid.NewGuid().ToString("N"));
        var server = await MiravendolServer.StartAsync(new ServerOptions { DataFolder = folder, RateLimitPerMinute = 0 });
        var http = new HttpWebRequests(server.BaseAddress);
        return new OnlineWorld(core, http, server, http, folder);
    }

    public static OnlineWorld WithScript(Func<string, WebReply> script) => new(NewCore(), new ScriptedWebRequests(script), null, null, null);

    public static OnlineWorld WithScript(ScriptedWebRequests scripted) => new(NewCore(), scripted, null, null, null);

    private static CoreTestEnvironment NewCore() =>
        new(new SystemRandom(11), new ManualClock(new DateTime(2026, 3, 1, 8, 0, 0, DateTimeKind.Utc)));

    /// <summary>Enters the home screen: a new manager whose creation runs the synchronisation.</summary>
    public RemotePHPManager EnterHome(IUpdateCheckFlow? flow = null)
    {
        Runtime.MakeCurrent();
        var manager = new RemotePHPManager { UpdateFlow = flow ?? new RecordingUpdateFlow() };
        Runtime.Screens.Root.CreateChild("home").AddComponent(manager);
        return manager;
    }

    /// <summary>Enters the home screen and waits until every reply (and what it set off) is handled.</summary>
    public RemotePHPManager VisitHome(IUpdateCheckFlow? flow = null)
    {
        var manager = EnterHome(flow);
        Settle();
        return manager;
    }

    public void Leave(Component component)
    {
        component.Node.Destroy();
        Runtime.Step(0.016f);
    }

    /// <summary>Steps frames until no request is in flight and no reply waits to be handled.</summary>
    public void Settle()
    {
        Runtime.MakeCurrent();
        var limit = Stopwatch.StartNew();
        var quiet = 0;
        while (quiet < 3)
        {
            Runtime.Step(0.016f);
            quiet = Requests.InFlight == 0 && Runtime.MainThread.Count == 0 ? quiet + 1 : 0;
            if (limit.Elapsed > TimeSpan.FromSeconds(20))
                throw new TimeoutException("the backend's replies did not arrive");
            Thread.Sleep(2);
        }
    }

    public async ValueTask DisposeAsync()
    {
        _core.Dispose();
        _http?.Dispose();
        if (Server is not null)
            await Server.DisposeAsync();
        if (_folder is not null && Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }
}
