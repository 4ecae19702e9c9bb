using Miravendol.Contracts.Rooms;
using Miravendol.Desktop.Platform.Rooms;
using Miravendol.Game.Platform;

namespace Miravendol.Desktop.Tests.Platform.Rooms;

/// <summary>One player's device: the desktop room service, its main thread and what its listener heard.</summary>
internal sealed class RoomDevice : IAsyncDisposable
{
    private RoomDevice(Uri server, string nickName)
    {
        Service = SignalRRoomService.Create(server, Main.Post);
        Service.Listener = Heard;
        Service.NickName = nickName;
    }

    public MainThread Main { get; } = new();

    public RecordingListener Heard { get; } = new();

    public SignalRRoomService Service { get; }

    public int Actor => Service.LocalPlayer!.ActorNumber;

    public static async Task<RoomDevice> ConnectAsync(Uri server, string nickName)
    {
        var device = new RoomDevice(server, nickName);
        device.Service.Connect();
        await device.UntilAsync(() => device.Heard.Has("connected") || device.Heard.Heard.Any(h => h.StartsWith("disconnected")), "connected");
        Assert.True(device.Service.IsConnected, string.Join("; ", device.Heard.Heard));
        return device;
    }

    /// <summary>A duel-style room: lobby filter "mode", two players, nothing cleaned up on leave.</summary>
    public static RoomCreateOptions DuelRoom(string mode, byte maxPlayers = 2) => new()
    {
        MaxPlayers = maxPlayers,
        Properties = new Dictionary<string, RoomValue> { ["mode"] = RoomValue.FromText(mode) },
        LobbyProperties = ["mode"],
    };

    public static Dictionary<string, RoomValue> Filter(string mode) => new() { ["mode"] = RoomValue.FromText(mode) };

    public async Task CreateAsync(RoomCreateOptions options)
    {
        Service.CreateRoom(options);
        await UntilAsync(() => Service.InRoom, "the room to be created");
    }

    public async Task JoinAsync(string mode, byte maxPlayers = 2)
    {
        Service.JoinRandomRoom(Filter(mode), maxPlayers);
        await UntilAsync(() => Service.InRoom || Heard.Heard.Any(h => h.StartsWith("join-random-failed")), "a random join to end");
        Assert.True(Service.InRoom, string.Join("; ", Heard.Heard));
    }

    public Task UntilAsync(Func<bool> done, string what, double seconds = 15) => Main.UntilAsync(done, what, seconds);

    public Task UntilHeardAsync(string line) => UntilAsync(() => Heard.Has(line), $"'{line}' (heard: {string.Join("; ", Heard.Heard)})");

    private int _syncs;

    /// <summary>
    /// A call to this device itself through the server. The room handles one request at a time and pushes in
    /// order, so when it comes back, everything the server was going to tell this device about earlier requests
    /// has arrived.
    /// </summary>
    public async Task RoundTripAsync()
    {
        var mark = ++_syncs;
        Service.Call(1, "Sync", RoomCallTarget.Player, [RoomValue.Int(mark)], Actor);
        await UntilAsync(() => Heard.Calls.Any(c => c.Method == "Sync" && c.Arguments[0].Number == mark), "the round trip");
    }

    public async ValueTask DisposeAsync() => await Service.DisposeAsync();
}
