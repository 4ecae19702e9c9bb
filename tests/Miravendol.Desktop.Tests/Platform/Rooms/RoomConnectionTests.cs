/*
 * Checks which events the room service reports when a connect fails, when the player disconnects
 * and when the network drops. The service hands its events to a MainThread queue, so a test must
 * pump that queue, directly or through an Until wait, before the listener's list can be compared.
 * The lost connection is staged by routing the master through a TcpRelay while the other player
 * connects straight to the server.
 */
using System.Net;
using System.Net.Sockets;
using Miravendol.Desktop.Platform.Rooms;

namespace Miravendol.Desktop.Tests.Platform.Rooms;

/// <summary>Connecting, disconnecting and losing the connection.</summary>
public sealed class RoomConnectionTests(RoomServer server) : IClassFixture<RoomServer>
{
    [Fact]
    public async Task Connecting_to_nothing_reports_connect_failed_and_stays_disconnected()
    {
        var main = new MainThread();
        var heard = new RecordingListener();
        await using var service = SignalRRoomService.Create(new Uri($"http://127.0.0.1:{ClosedPort()}/"), main.Post);
        service.Listener = heard;
        service.Connect();
        await main.UntilAsync(() => heard.Heard.Count > 0, "the connection attempt to end");
        Assert.Equal(["disconnected ConnectFailed"], heard.Heard);
        Assert.False(service.IsConnected);
    }

    [Fact]
    public async Task Disconnecting_is_reported_after_the_call_and_the_others_see_the_player_leave()
    {
        var devices = await RoomDuo.SeatAsync(server.BaseAddress, 2, "سارا", "بهار");
        var (a, b) = (devices[0], devices[1]);

        a.Service.Disconnect();
        Assert.False(a.Service.IsConnected);
        Assert.False(a.Service.InRoom);
        // The events are still queued at this point; SeatAsync cleared the list, so the Pump below
        // adds exactly the two expected lines.
        Assert.Empty(a.Heard.Heard);
        a.Main.Pump();
        Assert.Equal(["left-room", "disconnected ClientDisconnect"], a.Heard.Heard);

        await b.UntilHeardAsync("left 1");
        Assert.True(b.Service.IsMasterClient);
        foreach (var device in devices)
            await device.DisposeAsync();
    }

    [Fact]
    public async Task A_lost_connection_is_reported_once_never_rejoined_and_frees_the_seat()
    {
        using var relay = new TcpRelay(server.Server.Port);
        var mode = Guid.NewGuid().ToString("N");
        await using var master = await RoomDevice.ConnectAsync(relay.BaseAddress, "سارا");
        await master.CreateAsync(RoomDevice.DuelRoom(mode));
        await using var other = await RoomDevice.ConnectAsync(server.BaseAddress, "بهار");
        await other.JoinAsync(mode);
        await master.UntilHeardAsync("entered 2 بهار");
        // Drops the connect, create and join lines so that the final comparison sees nothing but
        // the loss.
        master.Heard.Clear();

        relay.Cut();

        await master.UntilHeardAsync("disconnected ConnectionLost");
        await other.UntilHeardAsync("left 1");
        Assert.True(other.Service.IsMasterClient);
        // Gives a second report or a rejoin time to show up; without the wait the exact list below
        // could pass too early.
        await Task.Delay(300);
        master.Main.Pump();
        Assert.Equal(["left-room", "disconnected ConnectionLost"], master.Heard.Heard);
        Assert.False(master.Service.IsConnected);
        Assert.Equal([2], other.Service.PlayerList.Select(p => p.ActorNumber));
    }

    /// <summary>
    /// Port 0 lets the system pick a free port. Its number must be read before the listener is
    /// disposed on return, after which nothing listens there.
    /// </summary>
    private static int ClosedPort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
