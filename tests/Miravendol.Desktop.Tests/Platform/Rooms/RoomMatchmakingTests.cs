/*
 * Runs matchmaking end to end: one device creates a room, others ask for a random one by filter
 * and player maximum, and the tests check who lands where. The server is shared by the class, so
 * the tests keep apart through a filter value of their own. Requests from different devices travel
 * on separate connections, which is why the tests wait for an event or a round trip before the
 * next device asks.
 */
using Miravendol.Contracts.Rooms;

namespace Miravendol.Desktop.Tests.Platform.Rooms;

/// <summary>Creating rooms and joining them at random, through the real hub and the desktop client.</summary>
public sealed class RoomMatchmakingTests(RoomServer server) : IClassFixture<RoomServer>
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each case gets a fresh value and cannot
    /// match a room left on the shared server by another.
    /// </summary>
    private readonly string _mode = Guid.NewGuid().ToString("N")[..12];

    [Fact]
    public async Task A_random_join_finds_the_waiting_room_and_both_see_the_players_in_join_order()
    {
        await using var creator = await RoomDevice.ConnectAsync(server.BaseAddress, "سارا");
        await using var joiner = await RoomDevice.ConnectAsync(server.BaseAddress, "بهار");

        await creator.CreateAsync(RoomDevice.DuelRoom(_mode));
        // The exact list also fixes the order: a creator hears both created and joined, while the
        // joiner below hears joined alone.
        Assert.Equal(["connected", "created", "joined"], creator.Heard.Heard);
        Assert.True(creator.Service.IsMasterClient);
        Assert.Equal(2, creator.Service.MaxPlayers);

        await joiner.JoinAsync(_mode);
        await creator.UntilHeardAsync("entered 2 بهار");

        Assert.Equal(["connected", "joined"], joiner.Heard.Heard);
        Assert.False(joiner.Service.IsMasterClient);
        foreach (var device in new[] { creator, joiner })
        {
            Assert.Equal([(1, "سارا"), (2, "بهار")], device.Service.PlayerList.Select(p => (p.ActorNumber, p.NickName)));
            // Single throws unless exactly one player is marked local, so this also catches a
            // device that marks both or neither.
            Assert.Equal(device.Service.LocalPlayer, device.Service.PlayerList.Single(p => p.IsLocal));
        }
        Assert.Equal(2, joiner.Actor);
        Assert.True(joiner.Service.TryGetRoomProperty("mode", out var mode));
        Assert.Equal(RoomValue.FromText(_mode), mode);
    }

    /// <summary>
    /// The first two values change what the late player asks for; the last two change the state of
    /// the room and leave the request matching.
    /// </summary>
    public enum Misfit { OtherFilter, OtherMaximum, Full, Closed }

    [Theory]
    [InlineData(Misfit.OtherFilter)]
    [InlineData(Misfit.OtherMaximum)]
    [InlineData(Misfit.Full)]
    [InlineData(Misfit.Closed)]
    public async Task A_random_join_never_lands_in_a_room_that_does_not_fit(Misfit misfit)
    {
        await using var creator = await RoomDevice.ConnectAsync(server.BaseAddress, "سارا");
        await using var late = await RoomDevice.ConnectAsync(server.BaseAddress, "نیما");
        await creator.CreateAsync(RoomDevice.DuelRoom(_mode));
        // Connected in all four cases but seated just for Full, where it takes the second of the
        // two places.
        await using var second = await RoomDevice.ConnectAsync(server.BaseAddress, "بهار");
        if (misfit == Misfit.Full)
        {
            await second.JoinAsync(_mode);
            await creator.UntilHeardAsync("entered 2 بهار");
        }
        if (misfit == Misfit.Closed)
        {
            creator.Service.IsRoomOpen = false;
            Assert.False(creator.Service.IsRoomOpen);
            // The setter changes the local value at once, which says nothing about the server. The
            // round trip proves the server has handled the closing before the late player asks on
            // another connection.
            await creator.RoundTripAsync();
        }

        // The room has maximum 2, so asking for 3 misfits by the maximum alone. Full and Closed
        // fall to the default arm with a request that would otherwise match.
        var (filter, max) = misfit switch
        {
            Misfit.OtherFilter => (RoomDevice.Filter(_mode + "-other"), (byte)2),
            Misfit.OtherMaximum => (RoomDevice.Filter(_mode), (byte)3),
            _ => (RoomDevice.Filter(_mode), (byte)2),
        };
        late.Service.JoinRandomRoom(filter, max);
        await late.UntilHeardAsync($"join-random-failed {RoomErrorCodes.NoMatchFound}");

        Assert.False(late.Service.InRoom);
        Assert.Equal(misfit == Misfit.Full ? 2 : 1, creator.Service.PlayerList.Count);
    }

    [Fact]
    public async Task A_smaller_filter_and_maximum_zero_match_any_room_that_has_them()
    {
        await using var creator = await RoomDevice.ConnectAsync(server.BaseAddress, "سارا");
        var options = new Game.Platform.RoomCreateOptions
        {
            MaxPlayers = 4,
            Properties = new Dictionary<string, RoomValue> { ["mode"] = RoomValue.FromText(_mode), ["tier"] = RoomValue.Byte(3) },
            LobbyProperties = ["mode", "tier"],
        };
        await creator.CreateAsync(options);
        await using var joiner = await RoomDevice.ConnectAsync(server.BaseAddress, "بهار");

        // The filter names mode but not tier, and maximum 0 stands for no demand, so the room for
        // 4 matches. The joiner must still receive tier, with its Byte kind intact.
        await joiner.JoinAsync(_mode, maxPlayers: 0);

        Assert.Equal(4, joiner.Service.MaxPlayers);
        Assert.True(joiner.Service.TryGetRoomProperty("tier", out var tier));
        Assert.Equal(RoomValueKind.Byte, tier.Kind);
    }

    [Fact]
    public async Task Player_numbers_are_never_reused_and_an_emptied_room_ends()
    {
        await using var creator = await RoomDevice.ConnectAsync(server.BaseAddress, "سارا");
        await creator.CreateAsync(RoomDevice.DuelRoom(_mode));
        var first = await RoomDevice.ConnectAsync(server.BaseAddress, "بهار");
        await first.JoinAsync(_mode);
        first.Service.Disconnect();
        // The room seats two, so the next join can succeed only after the server has dealt with
        // this departure.
        await creator.UntilHeardAsync("left 2");
        await first.DisposeAsync();

        await using var second = await RoomDevice.ConnectAsync(server.BaseAddress, "نیما");
        await second.JoinAsync(_mode);
        // Creator 1 stays, player 2 has left, and the newcomer gets 3 rather than the freed 2.
        Assert.Equal(3, second.Actor);
        Assert.Equal([1, 3], second.Service.PlayerList.Select(p => p.ActorNumber));

        creator.Service.Disconnect();
        second.Service.Disconnect();
        await using var after = await RoomDevice.ConnectAsync(server.BaseAddress, "مینا");
        // The room leaves the matchmaker as it ends; give that one-way word a moment to land.
        await Task.Delay(200);
        after.Service.JoinRandomRoom(RoomDevice.Filter(_mode), 2);
        // The first line heard is connected, so a second one means the join has ended, whether it
        // succeeded or failed.
        await after.UntilAsync(() => after.Heard.Heard.Count > 1, "the join to end");
        Assert.Equal($"join-random-failed {RoomErrorCodes.NoMatchFound}", after.Heard.Heard[^1]);
    }
}
