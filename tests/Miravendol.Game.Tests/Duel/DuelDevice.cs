using Miravendol.Game.Core;
using Miravendol.Game.Duel;
using Miravendol.Game.Duel.Network;
using Miravendol.Rooms.Testing.InMemory;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Timing;

namespace Miravendol.Game.Tests.Duel;

/// <summary>
/// One headless phone in a duel test: its own runtime, clock, stores and services, a home screen that carries
/// the matchmaking object (screen 1) and the real duel screen (23), on a room hub it shares with the other
/// devices of the test. What the test does to one device between frames runs with that device's runtime current.
/// </summary>
internal sealed class DuelDevice
{
    public const float Frame = 1f / 60f;
    public const int Home = 1;

    private DuelScreenParts? _parts;

    /// <param name="random">The game's random source; a seeded one of <paramref name="seed"/> when not given.</param>
    public DuelDevice(InMemoryRoomHub hub, string name, int seed, int coins = 100, int avatar = 3, bool withDuelScreen = true,
        Miravendol.Runtime.Timing.IRandom? random = null)
    {
        Clock = new ManualClock(new DateTime(2026, 3, 1, 8, 30, 0, DateTimeKind.Utc));
        Runtime = new GameRuntime(Clock, random ?? new SystemRandom(seed));
        Services = new GameServices(LevelFiles.FindAssets(AppContext.BaseDirectory)).AttachTo(Runtime);
        Service = new InMemoryRoomService(hub, Runtime);
        Services.Rooms = Service;
        Network = RoomNetwork.Attach(Runtime, Service);
        Runtime.Screens.Register(Home, "Home", (root, _) => root.CreateChild("NetworkManager").AddComponent<NetworkManagerCustom>());
        if (withDuelScreen)
            Runtime.Screens.Register(DuelScreenBuilder.BuildNumber, DuelScreenBuilder.Name, (root, rt) => _parts = DuelScreenBuilder.Build(root, rt));
        Use(() =>
        {
            CPlayerPrefs.SetString("userName2", name);
            CPlayerPrefs.SetInt("avatar", avatar);
            CurrencyController.SetBalance(coins);
        });
        Runtime.Screens.Load(Home);
        Step();
    }

    public ManualClock Clock { get; }
    public GameRuntime Runtime { get; }
    public GameServices Services { get; }
    public InMemoryRoomService Service { get; }
    public RoomNetwork Network { get; }

    public int Screen => Runtime.Screens.Current.BuildNumber;
    public bool OnDuel => Screen == DuelScreenBuilder.BuildNumber;
    public DuelScreenParts Parts => _parts ?? throw new InvalidOperationException("No duel screen built");
    public UIGame Ui => Parts.Ui;
    public NetworkManagerCustom Manager => RuntimeInstanceOf<NetworkManagerCustom>();
    public MP_WinDialog? Results => Parts.Dialogs.current as MP_WinDialog;

    public int Coins => Read(() => CurrencyController.GetBalance());
    public int DuelPoints => Read(() => CPlayerPrefs.GetInt("Mp_Score"));

    /// <summary>What slot 0 and slot 1 show.</summary>
    public (int, int) Scores => (Ui.ScoreOf(0), Ui.ScoreOf(1));

    /// <summary>Runs <paramref name="action"/> with this device's runtime current (its stores, its state).</summary>
    public void Use(Action action)
    {
        using (Runtime.Enter()) action();
    }

    public T Read<T>(Func<T> read)
    {
        T value = default!;
        Use(() => value = read());
        return value;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Runtime.Step(Frame);
    }

    /// <summary>Runs <paramref name="action"/> inside one of this device's frames, as a tap would.</summary>
    public void InFrame(Action action)
    {
        Runtime.MainThread.Post(action);
        Step();
    }

    /// <summary>The home screen's duel button.</summary>
    public void PressDuel() => InFrame(() => Assert.True(NetworkManagerCustom.StartMatch(NetworkMode.Online)));

    /// <summary>Swipes <paramref name="word"/> into the duel board (what the wheel submits on release).</summary>
    public void Submit(string word) => InFrame(() => Parts.Board.CheckAnswer(word));

    /// <summary>Runs every device frame by frame for <paramref name="seconds"/> of game time.</summary>
    public static void Run(double seconds, params DuelDevice[] devices)
    {
        int frames = (int)Math.Ceiling(seconds / Frame);
        for (int i = 0; i < frames; i++)
            foreach (var device in devices) device.Step();
    }

    /// <summary>Runs every device until <paramref name="done"/> holds, at most <paramref name="seconds"/>; returns the time it took.</summary>
    public static double RunUntil(Func<bool> done, double seconds, params DuelDevice[] devices)
    {
        double elapsed = 0;
        while (!done())
        {
            Assert.True(elapsed < seconds, $"Still waiting after {seconds} s");
            foreach (var device in devices) device.Step();
            elapsed += Frame;
        }
        return elapsed;
    }

    private T RuntimeInstanceOf<T>() where T : Miravendol.Runtime.Core.Component
    {
        foreach (var root in Runtime.PersistentRoots)
            if (root.GetComponentInChildren<T>(includeInactive: true) is { } found) return found;
        return Runtime.Screens.Root.GetComponentInChildren<T>(includeInactive: true)
            ?? throw new InvalidOperationException($"No {typeof(T).Name}");
    }
}
