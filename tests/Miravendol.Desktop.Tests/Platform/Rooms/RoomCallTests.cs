/*
 * Seats several devices on one shared server and checks which of them hear a call, an object or a
 * refusal. Actor numbers follow the order of joining, so the first device is actor 1 and acts as
 * master. Messages travel asynchronously: tests wait for an expected line, or make a round trip
 * before asserting that something did not arrive.
 */
using Miravendol.Contracts.Rooms;

namespace Miravendol.Desktop.Tests.Platform.Rooms;

/// <summary>Remote calls, their targets, buffered replay and networked objects.</summary>
public sealed class RoomCallTests(RoomServer server) : IClassFixture<RoomServer>
{
    /// <summary>
    /// The flags follow seat order, sender first. targetActor 2 is passed in all three cases, but
    /// it narrows the call just for Player.
    /// </summary>
    [Theory]
    [InlineData(RoomCallTarget.Others, new[] { false, true, true })]
    [InlineData(RoomCallTarget.AllBuffered, new[] { true, true, true })]
    [InlineData(RoomCallTarget.Player, new[] { false, true, false })]
    public async Task A_call_reaches_exactly_its_targets_with_its_arguments_and_sender(RoomCallTarget target, bool[] reached)
    {
        var devices = await RoomDuo.SeatAsync(server.BaseAddress, 3, "سارا", "بهار", "نیما");
        var sender = devices[0];
        sender.Service.Call(999, "AddPlayer", target, [RoomValue.Int(-7), RoomValue.FromText("سلام")], targetActor: 2);
        // After a round trip, a call meant for this device would have arrived, so a count of zero
        // below is conclusive.
        foreach (var device in devices)
            await device.RoundTripAsync();

        for (var i = 0; i < devices.Length; i++)
        {
            // Filtered by method because the round trip leaves a call of its own in the record.
            var calls = devices[i].Heard.Calls.Where(c => c.Method == "AddPlayer").ToList();
            Assert.Equal(reached[i] ? 1 : 0, calls.Count);
            if (reached[i])
            {
                Assert.Equal(999, calls[0].ViewId);
                Assert.Equal(1, calls[0].Sender);
                Assert.Equal([RoomValue.Int(-7), RoomValue.FromText("سلام")], calls[0].Arguments);
            }
        }
        foreach (var device in devices)
            await device.DisposeAsync();
    }

    [Fact]
    public async Task A_later_joiner_gets_the_objects_and_buffered_calls_in_order_even_of_a_player_who_left()
    {
        // The server is shared by the class, so a random mode keeps JoinAsync from landing in
        // another test's room.
        var mode = Guid.NewGuid().ToString("N");
        await using var a = await RoomDevice.ConnectAsync(server.BaseAddress, "سارا");
        await a.CreateAsync(RoomDevice.DuelRoom(mode, 3));
        var b = await RoomDevice.ConnectAsync(server.BaseAddress, "بهار");
        await b.JoinAsync(mode, 3);

        var aView = a.Service.Instantiate("Player");
        a.Service.Call(aView, "SetLevel", RoomCallTarget.AllBuffered, [RoomValue.Int(12)]);
        // Waiting here fixes the order between two senders: the first player's object and call are
        // on record before the second player adds any.
        await b.UntilHeardAsync("call 1001 SetLevel [12] from 1");
        var bView = b.Service.Instantiate("Player");
        b.Service.Call(bView, "Chat", RoomCallTarget.AllBuffered, [RoomValue.FromText("سلام")]);
        // Others is not a buffered target, so this call must be missing from what the later joiner
        // hears.
        a.Service.Call(aView, "Score", RoomCallTarget.Others, [RoomValue.Int(3)]);
        // The round trip makes sure the second player's messages reached the server before the
        // connection is dropped.
        await b.RoundTripAsync();
        b.Service.Disconnect();
        await a.UntilHeardAsync("left 2");

        await using var c = await RoomDevice.ConnectAsync(server.BaseAddress, "نیما");
        await c.JoinAsync(mode, 3);
        await c.UntilAsync(() => c.Heard.Calls.Count == 2, "the buffered calls");

        Assert.Equal(1001, aView);
        Assert.Equal(2001, bView);
        // The replay keeps the original order and includes the object and call of the player who
        // left. The ids show the owner: 1001 for actor 1, 2001 for actor 2.
        Assert.Equal(
        [
            "connected", "joined", "made Player 1001 1", "call 1001 SetLevel [12] from 1",
            "made Player 2001 2", "call 2001 Chat [\"سلام\"] from 2",
        ], c.Heard.Heard);
        await b.DisposeAsync();
    }

    [Fact]
    public async Task Objects_are_made_everywhere_and_destroyed_only_by_their_owner_or_the_master()
    {
        var devices = await RoomDuo.SeatAsync(server.BaseAddress, 3, "سارا", "بهار", "نیما");
        var (master, b, c) = (devices[0], devices[1], devices[2]);

        var view = b.Service.Instantiate("Player");
        foreach (var device in devices)
            await device.UntilHeardAsync($"made Player {view} 2");

        // The third player is neither the owner nor the master, so the request is refused with an
        // error to that player.
        c.Service.DestroyPlayerObjects(2);
        await c.UntilAsync(() => c.Heard.Errors.Count == 1, "the refusal");
        Assert.Contains("owner", c.Heard.Errors[0]);

        master.Service.DestroyPlayerObjects(2);
        foreach (var device in devices)
            await device.UntilHeardAsync("destroyed 2");
        // Waiting for the line would also pass on a duplicate, so the count checks that the owner
        // was told once.
        Assert.Equal(1, b.Heard.Count("destroyed 2"));

        // The destroyed object is gone for a later joiner too.
        c.Service.Disconnect();
        await master.UntilHeardAsync("left 3");
        await using var late = await RoomDevice.ConnectAsync(server.BaseAddress, "مینا");
        // The third player's leaving freed a seat in the three-player room, and the filter on the
        // same mode leads the newcomer to it.
        late.Service.JoinRandomRoom(RoomDevice.Filter(ModeOf(master)), 3);
        await late.UntilAsync(() => late.Service.InRoom, "the join");
        await late.RoundTripAsync();
        Assert.DoesNotContain(late.Heard.Heard, h => h.StartsWith("made"));
        foreach (var device in devices)
            await device.DisposeAsync();
    }

    [Fact]
    public async Task A_call_to_a_player_who_is_not_in_the_room_is_refused_to_the_sender_alone()
    {
        var devices = await RoomDuo.SeatAsync(server.BaseAddress, 2, "سارا", "بهار");
        // Actor 7 does not exist in a room of two, and the refusal must name that number.
        devices[0].Service.Call(999, "AddPlayer", RoomCallTarget.Player, [], targetActor: 7);
        await devices[0].UntilAsync(() => devices[0].Heard.Errors.Count == 1, "the refusal");
        Assert.Contains("7", devices[0].Heard.Errors[0]);
        await devices[1].RoundTripAsync();
        // The second device's own round trip is all it may have heard; a stray call or error would
        // add a line.
        Assert.Equal(["call 1 Sync [1] from 2"], devices[1].Heard.Heard);
        foreach (var device in devices)
            await device.DisposeAsync();
    }

    /// <summary>
    /// Reads the mode back from the room's properties, because the seating helper returns devices
    /// and not the mode a late joiner must filter by.
    /// </summary>
    private static string ModeOf(RoomDevice device)
    {
        Assert.True(device.Service.TryGetRoomProperty("mode", out var mode));
        return mode.Text!;
    }
}
