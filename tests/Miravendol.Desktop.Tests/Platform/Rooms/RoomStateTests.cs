/*
 * Covers the state a room shares between its players: room and player properties, who is master,
 * and the screen the master loads. A change shows at once on the device that makes it and reaches
 * the others as an event, so the tests look at both sides. Where something must not be heard, they
 * first wait for a round trip or a later marker call, because an absence proves nothing while
 * messages may still be on their way.
 */
using Miravendol.Contracts.Rooms;

namespace Miravendol.Desktop.Tests.Platform.Rooms;

/// <summary>Room and player properties, the master client and scene following.</summary>
public sealed class RoomStateTests(RoomServer server) : IClassFixture<RoomServer>
{
    [Fact]
    public async Task Room_properties_reach_the_others_but_not_the_setter_whose_copy_changes_at_once()
    {
        var (a, b) = await Pair();
        a.Service.SetRoomProperties(new Dictionary<string, RoomValue> { ["size"] = RoomValue.FromInts(0, 0), ["score"] = RoomValue.FromInts(0, 0) });
        // Read back with no pump or wait in between, so the value must come from the local copy.
        Assert.True(a.Service.TryGetRoomProperty("score", out var own));
        Assert.Equal(RoomValue.FromInts(0, 0), own);

        // The expected line names score before size although size was set first, so it does not
        // follow the order of the dictionary above.
        await b.UntilHeardAsync("room-props score=[0, 0],size=[0, 0]");
        b.Service.SetRoomProperties(new Dictionary<string, RoomValue> { ["score"] = RoomValue.FromInts(0, 4) });
        await a.UntilHeardAsync("room-props score=[0, 4]");
        // After both round trips an echo to either setter would have arrived, which gives the two
        // DoesNotContain checks their meaning.
        await a.RoundTripAsync();
        await b.RoundTripAsync();

        // Matches by prefix because an echo of the first change would go on with size; the second
        // change had one key, so equality is enough there.
        Assert.DoesNotContain(a.Heard.Heard, h => h.StartsWith("room-props score=[0, 0]"));
        Assert.DoesNotContain(b.Heard.Heard, h => h == "room-props score=[0, 4]");
        foreach (var device in new[] { a, b })
        {
            Assert.True(device.Service.TryGetRoomProperty("score", out var score));
            Assert.Equal(RoomValue.FromInts(0, 4), score);
        }
    }

    [Fact]
    public async Task A_room_made_with_echo_tells_the_setter_too()
    {
        var mode = Guid.NewGuid().ToString("N");
        await using var a = await RoomDevice.ConnectAsync(server.BaseAddress, "سارا");
        var options = RoomDevice.DuelRoom(mode);
        // DuelRoom leaves SuppressPropertyEcho at its default, under which a setter hears nothing,
        // so the options are rebuilt with it set to false.
        await a.CreateAsync(new Game.Platform.RoomCreateOptions
        {
            MaxPlayers = 2, Properties = options.Properties, LobbyProperties = options.LobbyProperties, SuppressPropertyEcho = false,
        });
        a.Service.SetRoomProperties(new Dictionary<string, RoomValue> { ["size"] = RoomValue.FromInts(1, 0) });
        await a.UntilHeardAsync("room-props size=[1, 0]");
    }

    [Fact]
    public async Task The_master_sets_a_joiners_team_and_nobody_else_may()
    {
        var (a, b) = await Pair();
        a.Service.SetPlayerProperties(2, new Dictionary<string, RoomValue> { ["team"] = RoomValue.Byte(1) });
        Assert.True(a.Service.PlayerList[1].TryGetProperty("team", out var set));
        Assert.Equal(RoomValue.Byte(1), set);

        // Unlike a room property in a suppressed-echo room, a player property is reported to the
        // setter as well as to the player concerned.
        foreach (var device in new[] { a, b })
            await device.UntilHeardAsync("player-props 2 team=1");
        Assert.True(b.Service.LocalPlayer!.TryGetProperty("team", out var team));
        Assert.Equal(RoomValueKind.Byte, team.Kind);

        b.Service.SetPlayerProperties(1, new Dictionary<string, RoomValue> { ["team"] = RoomValue.Byte(1) });
        await b.UntilAsync(() => b.Heard.Errors.Count == 1, "the refusal");
        Assert.Contains("master", b.Heard.Errors[0]);
        // Follows the refused request on the same connection, so once a hears the mark, a leaked
        // team change would have reached it first.
        b.Service.Call(1, "Mark", RoomCallTarget.Others, []);
        await a.UntilAsync(() => a.Heard.Calls.Count == 1, "the mark");
        Assert.DoesNotContain(a.Heard.Heard, h => h.StartsWith("player-props 1"));
        Assert.False(a.Service.LocalPlayer!.TryGetProperty("team", out _));
        Assert.Empty(a.Heard.Errors);
    }

    [Fact]
    public async Task The_earliest_player_still_in_becomes_master_when_the_master_leaves()
    {
        var devices = await RoomDuo.SeatAsync(server.BaseAddress, 3, "سارا", "بهار", "نیما");
        var (a, b, c) = (devices[0], devices[1], devices[2]);

        // Players 1, 2 and 3 are seated in that order. When 1 leaves, 2 takes over, and when 2
        // leaves, 3 does; the remaining numbers do not shift.
        a.Service.Disconnect();
        foreach (var device in new[] { b, c })
            await device.UntilHeardAsync("left 1");
        Assert.True(b.Service.IsMasterClient);
        Assert.False(c.Service.IsMasterClient);
        Assert.Equal([2, 3], c.Service.PlayerList.Select(p => p.ActorNumber));

        b.Service.Disconnect();
        await c.UntilHeardAsync("left 2");
        Assert.True(c.Service.IsMasterClient);
        foreach (var device in devices)
            await device.DisposeAsync();
    }

    [Fact]
    public async Task A_screen_the_master_loads_reaches_the_followers_and_later_joiners_only()
    {
        var mode = Guid.NewGuid().ToString("N");
        await using var master = await RoomDevice.ConnectAsync(server.BaseAddress, "سارا");
        await master.CreateAsync(RoomDevice.DuelRoom(mode, 4));
        await using var follower = await RoomDevice.ConnectAsync(server.BaseAddress, "بهار");
        // Must be set before joining for this player to count as a follower from the start; stayer
        // leaves it unset and must hear no load.
        follower.Service.AutomaticallySyncScene = true;
        await follower.JoinAsync(mode, 4);
        await using var stayer = await RoomDevice.ConnectAsync(server.BaseAddress, "مینا");
        await stayer.JoinAsync(mode, 4);

        // The follower is not the master, so its load is refused. Waiting for that error first
        // means a wrongly passed load 5 would come before load 23.
        follower.Service.LoadLevel(5);
        await follower.UntilAsync(() => follower.Heard.Errors.Count == 1, "the refusal");
        master.Service.LoadLevel(23);
        await follower.UntilHeardAsync("load 23");
        Assert.DoesNotContain("load 5", follower.Heard.Heard);

        await using var late = await RoomDevice.ConnectAsync(server.BaseAddress, "نیما");
        late.Service.AutomaticallySyncScene = true;
        await late.JoinAsync(mode, 4);
        await late.UntilHeardAsync("load 23");
        // The late player joins after the load and must still be told of it, and just after
        // joined.
        Assert.Equal(["connected", "joined", "load 23"], late.Heard.Heard);

        await master.RoundTripAsync();
        await stayer.RoundTripAsync();
        Assert.DoesNotContain(master.Heard.Heard, h => h.StartsWith("load"));
        Assert.DoesNotContain(stayer.Heard.Heard, h => h.StartsWith("load"));
    }

    /// <summary>
    /// The creator comes first, so the first device is player 1 and master and the second is player
    /// 2. SeatAsync has already emptied both Heard lists.
    /// </summary>
    private async Task<(RoomDevice, RoomDevice)> Pair()
    {
        var devices = await RoomDuo.SeatAsync(server.BaseAddress, 2, "سارا", "بهار");
        return (devices[0], devices[1]);
    }
}
