using Miravendol.Game.Core;
using Miravendol.Game.Online;
using Miravendol.Game.Platform;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Input;
using Miravendol.Runtime.Timing;

namespace Miravendol.Game.Tests.Online.Home;

/// <summary>
/// A fresh game process on the home screen's side: the online world (real server on loopback, or a scripted
/// backend), the home screen registered as screen 1, recorded links, and a wall clock the test moves. Dispose
/// leaves the screen and puts every process-wide service back.
/// </summary>
internal sealed class HomeWorld : IAsyncDisposable
{
    private HomeWorld(OnlineWorld online)
    {
        Online = online;
        Runtime.MakeCurrent();
        CUtils.Clock = Wall;
        Services.Links = Links;
        Services.InstalledApps = Links;
        Runtime.Screens.Register(HomeScreenBuilder.BuildNumber, HomeScreenBuilder.Name, (root, rt) => Parts = HomeScreenBuilder.Build(root, rt, HomeContributors));
        Runtime.Screens.Register(2, "Worlds", static (_, _) => { });
        Runtime.Screens.Register(4, "OpeningStory", static (_, _) => { });
    }

    public OnlineWorld Online { get; }
    public GameRuntime Runtime => Online.Runtime;
    public GameServices Services => Online.Services;

    /// <summary>What the test adds to the home screen as it is built, in order.</summary>
    public List<ScreenContributor<HomeScreenParts>> HomeContributors { get; } = [];
    public SwitchableReachability Network => Online.Network;
    public RecordingWebRequests Requests => Online.Requests;
    public RecordingLinks Links { get; } = new();

    /// <summary>The clock the game reads the local time from (whole seconds, so away times are exact).</summary>
    public ManualClock Wall { get; } = new(new DateTime(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc));

    public HomeScreenParts? Parts { get; private set; }
    public HomeScreenParts Home => Parts ?? throw new InvalidOperationException("The home screen is not built");
    public HomeController Controller => Home.Controller;

    /// <summary>
    /// A home on a real server, set up by <paramref name="setUp"/> once it runs. Like
    /// <see cref="OnlineWorld.WithServerAsync"/>, its game is current for the caller; a test's own set-up goes in
    /// <paramref name="setUp"/> rather than in an async helper, whose caller would not see the game current.
    /// </summary>
    public static Task<HomeWorld> WithServerAsync(Action<HomeWorld>? setUp = null)
    {
        var online = OnlineWorld.WithServerAsync();
        return StartAsync(online, setUp);
    }

    private static async Task<HomeWorld> StartAsync(Task<OnlineWorld> online, Action<HomeWorld>? setUp)
    {
        var world = new HomeWorld(await online);
        setUp?.Invoke(world);
        return world;
    }

    public static HomeWorld WithScript(Func<string, WebReply> script) => new(OnlineWorld.WithScript(script));

    public static HomeWorld WithScript(ScriptedWebRequests scripted) => new(OnlineWorld.WithScript(scripted));

    /// <summary>Loads the home screen and runs its first frame (the controllers have started).</summary>
    public HomeScreenParts EnterHome()
    {
        Runtime.MakeCurrent();
        Runtime.Screens.Load(HomeScreenBuilder.BuildNumber);
        Step(2);
        return Home;
    }

    /// <summary>Enters the home screen and waits for every reply of its synchronisation.</summary>
    public HomeScreenParts VisitHome()
    {
        var parts = EnterHome();
        Settle();
        return parts;
    }

    /// <summary>Leaves for an empty screen (the home screen and its pending replies go).</summary>
    public void LeaveHome()
    {
        if (!Runtime.Screens.IsRegistered(Blank)) Runtime.Screens.Register(Blank, "(blank)", static (_, _) => { });
        Runtime.Screens.Load(Blank);
        Step(2);
        Parts = null;
    }

    /// <summary>Runs frames; the caller's code between them reaches this game.</summary>
    public void Step(int frames = 1)
    {
        Runtime.MakeCurrent();
        for (int i = 0; i < frames; i++) Runtime.Step(Frame);
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed.</summary>
    public void StepSeconds(double seconds)
    {
        double end = Runtime.Clock.Time + seconds - 1e-9;
        while (Runtime.Clock.Time < end) Runtime.Step(Frame);
    }

    /// <summary>Steps until no request is in flight and no reply waits.</summary>
    public void Settle() => Online.Settle();

    public void Back() => Runtime.Step(Frame, InputSnapshot.Back);

    /// <summary>One frame in which <paramref name="text"/> was typed on the keyboard, then one to let fields react.</summary>
    public void Type(string text)
    {
        Runtime.Step(Frame, new InputSnapshot(System.Numerics.Vector2.Zero, typedText: text));
        Step(2);
    }

    /// <summary>Clicks a button the way a tap would reach it (it must be live).</summary>
    public static void Click(Miravendol.Runtime.Input.Button button)
    {
        Assert.True(button.IsLive, button.Node.Name + " is not on screen");
        button.Click();
    }

    public Dialog? CurrentDialog => DialogController.instance?.current;

    public T OpenDialog<T>() where T : Dialog => Assert.IsType<T>(CurrentDialog);

    public async ValueTask DisposeAsync()
    {
        LeaveHome();
        // What outlives screens (leaves, audio, reminders) goes with this game.
        foreach (var node in Runtime.PersistentRoots.ToList()) node.Destroy();
        Step();
        await Online.DisposeAsync();
    }

    private const float Frame = 1f / 60f;
    private const int Blank = int.MaxValue;
}
