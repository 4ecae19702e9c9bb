using Miravendol.Contracts.Rooms;
using Miravendol.Rooms.Testing.InMemory;

namespace Miravendol.Game.Tests.Duel.Network;

public sealed class ConnectionTests
{
    [Theory]
    [InlineData(false, "ClientDisconnect")]
    [InlineData(true, "ConnectionLost")]
    public void Leaving_tells_the_others_player_left_and_this_device_left_room_then_disconnected(bool dropped, string cause)
    {
        var hub = new InMemoryRoomHub();
        var (a, b) = RoomDevice.Pair(hub, onDuelScreen: true);
        b.Network.Instantiate("Player");
        RoomDevice.Settle(a, b);
        b.Heard.Clear();

        // a's last score is still on its way when b goes: it is dropped with b's connection.
        a.Network.FindView(RoomDevice.BoardView)!.Call("Ping", RoomCallTarget.Others, 9);
        if (dropped) b.Service.DropConnection();
        else b.Service.Disconnect();
        Assert.False(b.Service.IsConnected);
        Assert.False(b.Service.InRoom);
        RoomDevice.Settle(a, b);

        Assert.Equal(["left room", $"disconnected {cause}"], b.Heard.Lines);
        Assert.Empty(b.Ran);
        Assert.Contains("left 2", a.Heard.Lines);
        Assert.Equal([1], a.Service.PlayerList.Select(p => p.ActorNumber));
        Assert.True(a.Service.IsMasterClient);
        Assert.NotNull(a.Network.FindView(2001)); // the leaver's object stays in the room…
        Assert.Null(b.Network.FindView(2001)); // …but not on the device that left it

        // Calls made after leaving are refused locally and reach nobody; the device can come back.
        b.Network.Instantiate("Player");
        b.Step();
        Assert.Equal("error Not connected", b.Heard.Lines.Last());
        b.JoinRoom();
        RoomDevice.Settle(a, b);
        Assert.Equal([1, 3], b.Service.PlayerList.Select(p => p.ActorNumber));
    }
}
