/*
 * Sends the room hub broken frames, bad values, forbidden calls and floods, and checks both the
 * sender's answer and the other player's view. Each test opens a RawRoom on its own server and
 * misbehaves through one socket. It then makes an ordinary call across the room or waits for a
 * departure. NextAsync puts messages it passes over into Skipped, so looking there after such a
 * wait shows what else reached a player.
 */
using Miravendol.Contracts.Rooms;
using Miravendol.Server.Tests.Support;

namespace Miravendol.Server.Tests.Rooms;

/// <summary>What the hub does with input no honest client sends: it answers the sender or drops it, and the
/// rest of the room goes on as before.</summary>
public sealed class RoomHubInputTests : IAsyncLifetime
{
    /// <summary>
    /// Filled by InitializeAsync, which xUnit awaits before the test body. xUnit makes a new
    /// instance for each test and each theory row, so no two share a server.
    /// </summary>
    private TestBackend _backend = null!;

    private Uri Server => _backend.Server.BaseAddress;

    public async Task InitializeAsync() => _backend = await TestBackend.StartSqliteAsync();

    public async Task DisposeAsync() => await _backend.DisposeAsync();

    public static TheoryData<string, string, bool> Malformed => new()
    {
        // what is sent, the raw frame (without its record separator), whether the hub drops the connection
        { "not JSON", "{\"type\":1,\"target\":", true },
        { "not a hub message", "[1,2,3]", true },
        { "a frame past the size cap", "{\"type\":1,\"target\":\"Call\",\"arguments\":[\"" + new string('x', 20_000) + "\"]}", true },
        { "an unknown method", "{\"type\":1,\"invocationId\":\"m\",\"target\":\"DropRooms\",\"arguments\":[]}", false },
        { "a text where the call belongs", "{\"type\":1,\"invocationId\":\"m\",\"target\":\"Call\",\"arguments\":[\"score\"]}", false },
        { "too few arguments", "{\"type\":1,\"invocationId\":\"m\",\"target\":\"SetRoomOpen\",\"arguments\":[]}", false },
        { "a call without a reply id and bad types", "{\"type\":1,\"target\":\"Instantiate\",\"arguments\":[{\"a\":1},\"x\"]}", false },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public async Task A_malformed_message_answers_or_drops_its_sender_and_nothing_else_changes(string what, string frame, bool dropped)
    {
        await using var room = await RawRoom.OpenAsync(Server);
        // The record separator ends the message; without it the hub would keep waiting for the
        // rest.
        await room.Joiner.SendTextAsync(frame + '\u001e');

        if (dropped)
        {
            // The sender's socket must close first; the creator then learns of it as the departure
            // of player 2.
            await room.Joiner.Closed.WaitAsync(TimeSpan.FromSeconds(10));
            var left = await room.Creator.NextCallAsync(RoomClientMethods.PlayerLeft);
            Assert.Equal(2, (int?)left["arguments"]![0]!["actorNumber"]);
        }
        else
        {
            // This call goes out after the bad frame on the same connection. Once it arrives, an
            // empty Skipped list shows that nothing reached the creator ahead of it.
            await RawRoom.CallAcrossAsync(room.Joiner, room.Creator, "StillHere");
            Assert.False(room.Joiner.Closed.IsCompleted, what);
            Assert.Empty(room.Creator.Skipped);
        }
        if (dropped)
        {
            // The seat is free again and the room works for whoever takes it.
            await using var newcomer = await RawHubSocket.ConnectAsync(Server);
            // The room holds two players, so this join can succeed only if the dropped player's
            // seat was released.
            var joined = await newcomer.InvokeAsync(RoomHubMethods.JoinRandomRoom, new { expected = room.Filter, maxPlayers = 2 });
            Assert.Equal(0, (int?)joined["result"]?["code"]);
            await RawRoom.CallAcrossAsync(room.Creator, newcomer, "GoesOn");
        }
        // After a drop the newcomer's arrival may sit in Skipped, so entering and leaving are
        // allowed here and other messages are not.
        Assert.DoesNotContain(room.Creator.Skipped, m => (string?)m["target"] != RoomClientMethods.PlayerLeft && (string?)m["target"] != RoomClientMethods.PlayerEntered);
    }

    /// <summary>
    /// Each row pairs a fragment of the expected error with a value that breaks one rule: an
    /// unknown kind, a byte of -1, a text or a number list without its content, and a list of 100
    /// numbers.
    /// </summary>
    public static TheoryData<string, object> BadValues => new()
    {
        { "Unknown value kind", new { kind = 9 } },
        { "byte", new { kind = (int)RoomValueKind.Byte, number = -1 } },
        { "no text", new { kind = (int)RoomValueKind.Text } },
        { "no numbers", new { kind = (int)RoomValueKind.Ints } },
        { "more than", new { kind = (int)RoomValueKind.Ints, numbers = new int[100] } },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public async Task A_value_of_the_wrong_shape_is_refused_with_a_message_to_its_sender(string said, object value)
    {
        await using var room = await RawRoom.OpenAsync(Server);
        await room.Joiner.SendAsync(RoomHubMethods.Call, new { viewId = 999, method = "Score", target = 0, arguments = new[] { value }, targetActor = 0 });
        var error = await room.Joiner.NextCallAsync(RoomClientMethods.Error);
        Assert.Contains(said, (string?)error["arguments"]![0]);
        // The refusal must leave the sender in the room: its next call still arrives, and arrives
        // alone.
        await RawRoom.CallAcrossAsync(room.Joiner, room.Creator, "Next");
        Assert.Empty(room.Creator.Skipped);
    }

    /// <summary>
    /// The joiner is player 2. The rows try ids from the neighbouring thousands, the 2000 just
    /// below the accepted 2001, and the negative of that accepted id.
    /// </summary>
    [Theory]
    [InlineData(1001)]
    [InlineData(2000)]
    [InlineData(3001)]
    [InlineData(-2001)]
    public async Task A_view_id_outside_the_senders_own_range_is_refused(int viewId)
    {
        await using var room = await RawRoom.OpenAsync(Server);
        await room.Joiner.SendAsync(RoomHubMethods.Instantiate, "Player", viewId);
        var error = await room.Joiner.NextCallAsync(RoomClientMethods.Error);
        Assert.Contains("is not one of player 2's ids", (string?)error["arguments"]![0]);

        // The same call with 2001 goes through, so the refusal above was about the id and not
        // about the method or its arguments.
        await room.Joiner.SendAsync(RoomHubMethods.Instantiate, "Player", 2001);
        var made = await room.Creator.NextCallAsync(RoomClientMethods.Instantiated);
        Assert.Equal(2001, (int?)made["arguments"]![0]!["viewId"]);
        Assert.Equal(2, (int?)made["arguments"]![0]!["ownerActor"]);
        Assert.Empty(room.Creator.Skipped);
    }

    /// <summary>
    /// Each row pairs a method with a fragment of its refusal. The creator is master, so the joiner
    /// has no right to these calls.
    /// </summary>
    public static TheoryData<string, string> MasterOnly => new()
    {
        { RoomHubMethods.SetPlayerProperties, "another player's properties" },
        { RoomHubMethods.LoadLevel, "loads a screen" },
        { RoomHubMethods.DestroyPlayerObjects, "owner or the master" },
    };

    [Theory]
    [MemberData(nameof(MasterOnly))]
    public async Task What_only_the_master_may_do_is_refused_to_the_joiner(string method, string said)
    {
        await using var room = await RawRoom.OpenAsync(Server);
        // Each method takes different arguments, so the switch picks the send. The 1 in the first
        // and last arms is the creator's actor number, which makes the joiner reach for someone
        // else's things.
        await (method switch
        {
            RoomHubMethods.SetPlayerProperties => room.Joiner.SendAsync(method, 1, new Dictionary<string, object> { ["team"] = new { kind = 0, number = 1 } }),
            RoomHubMethods.LoadLevel => room.Joiner.SendAsync(method, 23),
            _ => room.Joiner.SendAsync(method, 1),
        });
        var error = await room.Joiner.NextCallAsync(RoomClientMethods.Error);
        Assert.Contains(said, (string?)error["arguments"]![0]);
        await RawRoom.CallAcrossAsync(room.Joiner, room.Creator, "Next");
        Assert.Empty(room.Creator.Skipped);
    }

    [Fact]
    public async Task A_connection_in_a_room_can_neither_create_nor_join_another()
    {
        await using var room = await RawRoom.OpenAsync(Server);
        var create = await room.Joiner.InvokeAsync(RoomHubMethods.CreateRoom, new
        {
            maxPlayers = 2, properties = new Dictionary<string, object>(), lobbyProperties = Array.Empty<string>(),
            cleanupCacheOnLeave = false, suppressPropertyEcho = true,
        });
        // An empty filter asks for no particular property, so the refusal cannot be put down to a
        // filter that matched nothing.
        var join = await room.Joiner.InvokeAsync(RoomHubMethods.JoinRandomRoom, new { expected = new Dictionary<string, object>(), maxPlayers = 0 });
        Assert.Equal(RoomErrorCodes.AlreadyInRoom, (short?)create["result"]?["code"]);
        Assert.Equal(RoomErrorCodes.AlreadyInRoom, (short?)join["result"]?["code"]);
    }

    [Fact]
    public async Task A_client_that_keeps_flooding_far_past_its_rate_is_dropped_and_its_room_goes_on()
    {
        await using var room = await RawRoom.OpenAsync(Server);
        var frame = "{\"type\":1,\"target\":\"Call\",\"arguments\":[{\"viewId\":999,\"method\":\"Flood\",\"target\":0,\"arguments\":[],\"targetActor\":0}]}\u001e";
        // One send carries 100 complete calls, each with its own separator. With at most 60 sends,
        // up to 6,000 calls go out unless the server closes first.
        var batch = string.Concat(Enumerable.Repeat(frame, 100));
        for (var i = 0; i < 60 && !room.Joiner.Closed.IsCompleted; i++)
        {
            // The server may close while a batch is on its way, so a failed send is an expected
            // end of the flood.
            try { await room.Joiner.SendTextAsync(batch); }
            catch (System.Net.WebSockets.WebSocketException) { break; }
        }

        await room.Joiner.Closed.WaitAsync(TimeSpan.FromSeconds(10));
        await room.Creator.NextCallAsync(RoomClientMethods.PlayerLeft);
        // The wait for PlayerLeft moved the floods that arrived before it into Skipped, so they
        // are counted there.
        var floods = room.Creator.Skipped.Count(m => (string?)m["arguments"]?[0]?["method"] == "Flood");
        // At least one call must have got through, which shows that the frame itself was valid.
        // The upper bound comes to 120, a small share of what the loop can send.
        Assert.InRange(floods, 1, 2 * 40 + 40);
    }

    [Fact]
    public async Task A_connection_dropped_without_a_goodbye_leaves_its_room()
    {
        await using var room = await RawRoom.OpenAsync(Server);
        room.Creator.Drop();
        var left = await room.Joiner.NextCallAsync(RoomClientMethods.PlayerLeft);
        Assert.Equal(1, (int?)left["arguments"]![0]!["actorNumber"]);
        // The master, player 1, is gone, so the same message must name player 2 as the new one.
        Assert.Equal(2, (int?)left["arguments"]![0]!["masterActor"]);

        // Now master, the joiner may load a screen for the room: no refusal comes back before its own call.
        await room.Joiner.SendAsync(RoomHubMethods.LoadLevel, 23);
        // The joiner calls itself as a marker: once this call comes back, a refusal of the
        // LoadLevel sent before it would already be in Skipped.
        await room.Joiner.SendAsync(RoomHubMethods.Call, new { viewId = 999, method = "Self", target = (int)RoomCallTarget.Player, arguments = Array.Empty<object>(), targetActor = 2 });
        await room.Joiner.NextCallAsync(RoomClientMethods.Called);
        Assert.DoesNotContain(room.Joiner.Skipped, m => (string?)m["target"] == RoomClientMethods.Error);
    }
}
