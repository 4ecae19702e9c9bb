/*
 * Seats two players in a real room and lets one send what the server must refuse, then checks both
 * sides: the sender gets an error, and the other player's socket shows no trace. Absence is proved
 * with marker calls: once the marker has arrived, whatever came before it lies in the receiver's
 * Skipped list and can be searched or counted. The cap tests count accepted and refused messages
 * this way instead of waiting for each. Several tests end with a permitted action, to show that
 * the refusal was not a blanket one.
 */
using System.Text.Json.Nodes;
using Miravendol.Contracts.Rooms;
using Miravendol.Server.Tests.Support;

namespace Miravendol.Server.Tests.Rooms;

/// <summary>
/// What a player with a client of its own can no longer do to the other player of its room: forge the score the
/// other sees, speak through the other's objects, smuggle payloads past the caps, or re-list the room.
/// </summary>
public sealed class RoomCheatTests : IAsyncLifetime
{
    private TestBackend _backend = null!;

    private Uri Server => _backend.Server.BaseAddress;

    public async Task InitializeAsync() => _backend = await TestBackend.StartSqliteAsync();

    public async Task DisposeAsync() => await _backend.DisposeAsync();

    private static object Int(int number) => new { kind = (int)RoomValueKind.Int, number };

    /// <summary>
    /// Addressed to the others in the room, so the sender does not get its own call back. Tests
    /// that need another target build the object themselves.
    /// </summary>
    private static object Call(int viewId, string method, params object[] arguments) =>
        new { viewId, method, target = (int)RoomCallTarget.Others, arguments, targetActor = 0 };

    // Whatever the cheat sent before the marker, the honest player's next call is the marker.
    private static async Task NothingReachedTheOtherAsync(RawRoom room)
    {
        // The marker goes out on the same connection as the refused message and after it, so
        // anything let through would arrive first and be passed over into Skipped.
        await RawRoom.CallAcrossAsync(room.Joiner, room.Creator, "Marker");
        // Looks at calls and room property changes alone; other messages may rightly be waiting. A
        // call that a test has already taken is no longer in the list.
        Assert.DoesNotContain(room.Creator.Skipped, m => (string?)m["target"] is RoomClientMethods.Called or RoomClientMethods.RoomPropertiesChanged);
    }

    // Everything the receiver was sent before the marker is in its skipped list after this.
    private static async Task MarkerAsync(RawHubSocket from, RawHubSocket to)
    {
        // View 999 carries calls from either player, so the marker works in both directions.
        await from.SendAsync(RoomHubMethods.Call, Call(999, "Marker"));
        // Matches the method as well as the message name; waiting for the next call alone would
        // return an earlier call and leave the rest uncounted.
        await to.NextAsync(m => (string?)m["target"] == RoomClientMethods.Called && (string?)m["arguments"]![0]!["method"] == "Marker");
    }

    /// <summary>
    /// Takes the oldest error not yet read. Reading one after each refused message keeps errors
    /// paired with their causes; a missing text becomes empty, so the caller's check fails plainly.
    /// </summary>
    private static async Task<string> ErrorAsync(RawHubSocket socket) =>
        (string?)(await socket.NextCallAsync(RoomClientMethods.Error))["arguments"]![0] ?? "";

    public static TheoryData<string, int> ForgedScores => new()
    {
        // on the duel board's view, on the collector's, on the screen's
        { "board", 2 }, { "collector", 3 }, { "screen", 1 },
    };

    [Theory]
    [MemberData(nameof(ForgedScores))]
    public async Task A_score_a_client_sends_itself_is_refused_and_never_reaches_the_other(string view, int viewId)
    {
        await using var room = await RawRoom.OpenAsync(Server);
        await room.Joiner.SendAsync(RoomHubMethods.Call, Call(viewId, "ScoreUpdateOther", Int(999)));

        Assert.Contains("score", await ErrorAsync(room.Joiner), StringComparison.OrdinalIgnoreCase);
        await NothingReachedTheOtherAsync(room);
        // The name serves to label the case in the test report; the discard marks the parameter as
        // used.
        _ = view;
    }

    /// <summary>
    /// The joiner's own view is 2001, as the end of the test shows. The cases take both ends of the
    /// thousand before it, the first number of the thousand after, zero, and its own number with
    /// the sign turned, so a check that ignores the sign would be caught.
    /// </summary>
    [Theory]
    [InlineData(1001, RoomCallTarget.Others)]
    [InlineData(1001, RoomCallTarget.AllBuffered)]
    [InlineData(1999, RoomCallTarget.Player)]
    [InlineData(3001, RoomCallTarget.Others)]
    [InlineData(0, RoomCallTarget.Others)]
    [InlineData(-2001, RoomCallTarget.Others)]
    public async Task A_call_on_a_view_that_is_not_the_senders_nor_the_screens_is_refused(int viewId, RoomCallTarget target)
    {
        await using var room = await RawRoom.OpenAsync(Server);
        // The target actor is 1, the creator, so the case aimed at a single player is aimed at the
        // one whose socket is checked.
        await room.Joiner.SendAsync(RoomHubMethods.Call, new { viewId, method = "AvatarUpdateOther", target = (int)target, arguments = new[] { Int(3) }, targetActor = 1 });

        Assert.Contains($"View {viewId} is neither", await ErrorAsync(room.Joiner));
        await NothingReachedTheOtherAsync(room);

        // Its own object's view and the screen's views still carry its calls.
        await room.Joiner.SendAsync(RoomHubMethods.Call, Call(2001, "AvatarUpdateOther", Int(3)));
        var own = await room.Creator.NextCallAsync(RoomClientMethods.Called);
        Assert.Equal(2001, (int?)own["arguments"]![0]!["viewId"]);
    }

    /// <summary>
    /// Each value is valid for its declared kind and also fills a field that belongs to another
    /// kind. The extra field is the large part, such as 7000 letters beside the number 1.
    /// </summary>
    public static TheoryData<string, object> SmuggledValues => new()
    {
        { "an int with a text", new { kind = (int)RoomValueKind.Int, number = 1, text = new string('x', 7000) } },
        { "an int with numbers", new { kind = (int)RoomValueKind.Int, number = 1, numbers = new int[1000] } },
        { "a byte with numbers", new { kind = (int)RoomValueKind.Byte, number = 1, numbers = new int[100] } },
        { "a text with numbers", new { kind = (int)RoomValueKind.Text, text = "a", numbers = new int[500] } },
        { "an int array with a text", new { kind = (int)RoomValueKind.Ints, numbers = new[] { 0, 0 }, text = new string('x', 5000) } },
    };

    [Theory]
    [MemberData(nameof(SmuggledValues))]
    public async Task A_value_carrying_more_than_its_kind_is_refused_everywhere(string what, object value)
    {
        await using var room = await RawRoom.OpenAsync(Server);
        // The same value goes through three doors: room properties, the joiner's own player
        // properties (actor 2) and call arguments. Each error is read before the next message is
        // sent, so one refusal cannot stand in for another.
        await room.Joiner.SendAsync(RoomHubMethods.SetRoomProperties, new Dictionary<string, object> { ["p"] = value });
        Assert.Contains("malformed", await ErrorAsync(room.Joiner));
        await room.Joiner.SendAsync(RoomHubMethods.SetPlayerProperties, 2, new Dictionary<string, object> { ["p"] = value });
        Assert.Contains("malformed", await ErrorAsync(room.Joiner));
        await room.Joiner.SendAsync(RoomHubMethods.Call, Call(999, "Chat", value));
        Assert.Contains("malformed", await ErrorAsync(room.Joiner));

        await NothingReachedTheOtherAsync(room);
        // Checked separately, because the helper above looks at the creator's socket and not at
        // player property changes.
        Assert.DoesNotContain(room.Joiner.Skipped, m => (string?)m["target"] == RoomClientMethods.PlayerPropertiesChanged);
        _ = what;
    }

    [Fact]
    public async Task Room_properties_are_capped_by_their_bytes_not_only_their_count()
    {
        await using var room = await RawRoom.OpenAsync(Server);
        // 256 Persian letters are 512 bytes: well inside the count cap, far past the bytes a room may hold.
        for (var i = 0; i < 31; i++)
            await room.Creator.SendAsync(RoomHubMethods.SetRoomProperties, new Dictionary<string, object> { ["k" + i] = RawRoom.Text(new string('ب', 256)) });
        // The first marker gathers the accepted changes in the joiner's list, the second the
        // refusals in the creator's. Counting before both have arrived could miss messages still
        // on their way.
        await MarkerAsync(room.Creator, room.Joiner);
        await MarkerAsync(room.Joiner, room.Creator);

        var changes = room.Joiner.Skipped.Count(m => (string?)m["target"] == RoomClientMethods.RoomPropertiesChanged);
        var refused = room.Creator.Skipped.Count(m => (string?)m["target"] == RoomClientMethods.Error);
        // At 512 bytes of text each, 8192 bytes hold at most 16 values, and the keys take room as
        // well. The 31 sent come to 15,872 bytes, so some must be refused.
        Assert.InRange(changes, 1, 16); // 8 KB a room
        // Each message must end as a change or as an error; one dropped silently would break this
        // sum.
        Assert.Equal(31 - changes, refused);
    }

    [Fact]
    public async Task Buffered_calls_are_capped_by_their_bytes()
    {
        await using var room = await RawRoom.OpenAsync(Server);
        var big = Enumerable.Range(0, 7).Select(_ => RawRoom.Text(new string('ب', 256))).ToArray(); // 3.5 KB a call
        for (var i = 0; i < 40; i++)
            await room.Creator.SendAsync(RoomHubMethods.Call, new { viewId = 1, method = "ShowChating", target = (int)RoomCallTarget.AllBuffered, arguments = big, targetActor = 0 });
        await MarkerAsync(room.Creator, room.Joiner);
        await MarkerAsync(room.Joiner, room.Creator);

        var kept = room.Joiner.Skipped.Count(m => (string?)m["target"] == RoomClientMethods.Called && (string?)m["arguments"]![0]!["method"] == "ShowChating");
        // Seven texts of 512 bytes make 3584 bytes a call, and 65,536 / 3584 is a little over 18.
        // The 40 calls sent come to 143,360 bytes, more than twice the cap.
        Assert.InRange(kept, 1, 18); // 64 KB of buffered calls a room
        Assert.Contains(room.Creator.Skipped, m => (string?)m["target"] == RoomClientMethods.Error
                                                   && ((string?)m["arguments"]![0])!.Contains("buffered", StringComparison.Ordinal));
    }

    [Fact]
    public async Task Only_the_master_changes_what_the_lobby_sees_and_the_joiner_may_still_close_the_room()
    {
        await using var room = await RawRoom.OpenAsync(Server);
        // The mode is what random joins filter on, so changing it would change who finds the room;
        // the joiner may not.
        await room.Joiner.SendAsync(RoomHubMethods.SetRoomProperties, new Dictionary<string, object> { ["mode"] = RawRoom.Text("elsewhere") });
        Assert.Contains("master", await ErrorAsync(room.Joiner));
        await NothingReachedTheOtherAsync(room);

        // Closing is part of the duel; opening it again is the master's.
        await room.Joiner.SendAsync(RoomHubMethods.SetRoomOpen, false);
        // Waiting until the creator hears of the closing makes sure the room is closed before the
        // joiner tries to open it.
        Assert.False((bool)(await room.Creator.NextCallAsync(RoomClientMethods.RoomOpenChanged))["arguments"]![0]!);
        await room.Joiner.SendAsync(RoomHubMethods.SetRoomOpen, true);
        Assert.Contains("master", await ErrorAsync(room.Joiner));

        // The master re-lists its own room as before.
        await room.Creator.SendAsync(RoomHubMethods.SetRoomProperties, new Dictionary<string, object> { ["mode"] = RawRoom.Text("elsewhere") });
        // The same change the joiner was refused now goes through, so the refusal depended on the
        // sender and not on the value.
        var changed = await room.Joiner.NextCallAsync(RoomClientMethods.RoomPropertiesChanged);
        Assert.Equal("elsewhere", (string?)changed["arguments"]![0]!["changed"]!["mode"]!["text"]);
    }
}
