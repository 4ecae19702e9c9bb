using Miravendol.Contracts.Rooms;
using Miravendol.Game.Duel.Network;
using Miravendol.Rooms.Testing.InMemory;
using Miravendol.Game.Platform;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Timing;

namespace Miravendol.Game.Tests.Duel.Network;

/// <summary>
/// One headless device on a shared hub: a runtime on a manual clock with a home screen (1) and a duel screen (23)
/// whose board carries view 501, the room network, a "Player" template, and a log of what it heard and ran.
/// </summary>
internal sealed class RoomDevice
{
    public const int Home = 1;
    public const int Duel = 23;
    public const int BoardView = 501;

    public RoomDevice(InMemoryRoomHub hub, string nickName)
    {
        Runtime = new GameRuntime(new ManualClock(), new SystemRandom(7));
        Service = new InMemoryRoomService(hub, Runtime) { NickName = nickName, AutomaticallySyncScene = true };
        Network = RoomNetwork.Attach(Runtime, Service);
        Runtime.Screens.Register(Home, "Home", static (_, _) => { });
        Runtime.Screens.Register(Duel, "TDM_MP_14_hashare_14", BuildDuel);
        Runtime.Screens.Load(Home);
        Runtime.Step(Frame);

        Heard = Runtime.AddPersistentRoot(new Node("room log")).AddComponent(new RoomEventLog());
        Network.Listen(Heard);
        Network.RegisterTemplate("Player", (node, view) => Handle(view, "AvatarUpdateOther"));
    }

    public const float Frame = 1f / 60f;

    public GameRuntime Runtime { get; }
    public InMemoryRoomService Service { get; }
    public RoomNetwork Network { get; }
    public RoomEventLog Heard { get; }

    /// <summary>Calls this device ran: "view method args from sender".</summary>
    public List<string> Ran { get; } = new();

    public int Screen => Runtime.Screens.Current.BuildNumber;

    public int Actor => Service.LocalPlayer?.ActorNumber ?? 0;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Runtime.Step(Frame);
    }

    /// <summary>Lets every device run a few frames, enough for any notification and the screens it loads.</summary>
    public static void Settle(params RoomDevice[] devices)
    {
        for (int i = 0; i < 4; i++)
            foreach (var d in devices) d.Step();
    }

    /// <summary>Devices "a" and "b" in one room that "a" opened, settled; on the duel screen when asked.</summary>
    public static (RoomDevice A, RoomDevice B) Pair(InMemoryRoomHub hub, byte maxPlayers = 2, bool onDuelScreen = false, bool cleanupOnLeave = false)
    {
        var d = Meet(hub, ["a", "b"], maxPlayers, onDuelScreen, cleanupOnLeave);
        return (d[0], d[1]);
    }

    /// <summary>Devices "a", "b" and "c" in one three-player room that "a" opened, settled.</summary>
    public static (RoomDevice A, RoomDevice B, RoomDevice C) Trio(InMemoryRoomHub hub, bool onDuelScreen = false)
    {
        var d = Meet(hub, ["a", "b", "c"], 3, onDuelScreen, cleanupOnLeave: false);
        return (d[0], d[1], d[2]);
    }

    private static RoomDevice[] Meet(InMemoryRoomHub hub, string[] names, byte maxPlayers, bool onDuelScreen, bool cleanupOnLeave)
    {
        var devices = names.Select(n => new RoomDevice(hub, n)).ToArray();
        devices[0].OpenRoom(maxPlayers, cleanupOnLeave);
        if (onDuelScreen) devices[0].Network.LoadLevel(Duel);
        foreach (var d in devices.Skip(1)) d.JoinRoom(maxPlayers);
        Settle(devices);
        return devices;
    }

    public RoomView Handle(RoomView view, string method) =>
        view.On(method, c => Ran.Add($"{view.ViewId} {method} {string.Join(",", c.Arguments)} from {c.SenderActor}"));

    /// <summary>Connects and opens a two-player duel room ("mode" 0, lobby-visible).</summary>
    public void OpenRoom(byte maxPlayers = 2, bool cleanupOnLeave = false)
    {
        Service.Connect();
        Step();
        Service.CreateRoom(new RoomCreateOptions
        {
            MaxPlayers = maxPlayers,
            Properties = new Dictionary<string, RoomValue> { ["mode"] = RoomValue.Byte(0) },
            LobbyProperties = ["mode"],
            CleanupCacheOnLeave = cleanupOnLeave,
        });
        Step(2);
    }

    /// <summary>Connects and joins at random on "mode" 0 with two players.</summary>
    public void JoinRoom(byte maxPlayers = 2)
    {
        Service.Connect();
        Step();
        Service.JoinRandomRoom(new Dictionary<string, RoomValue> { ["mode"] = RoomValue.Byte(0) }, maxPlayers);
        Step();
    }

    private void BuildDuel(Node root, GameRuntime runtime)
    {
        var board = root.CreateChild("board");
        Handle(board.AddComponent(new RoomView(BoardView)), "Ping");
    }
}
