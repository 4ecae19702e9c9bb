/*
 * Checks how a room referees reported words, using raw hub connections to a real server. A level
 * message must come first, as it tells the room which words count; after that, ReportWord from one
 * player reaches the other as a score call, while a refused word comes back to its sender as an
 * error. Each test ends with a marker call from creator to joiner: once it has arrived, an empty
 * Skipped list shows that the joiner was sent nothing unexpected before it.
 */
using Miravendol.Contracts.Rooms;
using Miravendol.Server.Tests.Rooms.Duel;
using Miravendol.Server.Tests.Support;

namespace Miravendol.Server.Tests.Rooms;

/// <summary>A duel room on a real server: the players report words, the room keeps the score and sends it across.</summary>
public sealed class RoomRefereeTests : IAsyncLifetime
{
    private TestBackend _backend = null!;

    public async Task InitializeAsync() => _backend = await TestBackend.StartSqliteAsync();

    public async Task DisposeAsync() => await _backend.DisposeAsync();

    /// <summary>
    /// Builds by hand the wire shape of an integer room value: its kind as a number, next to the
    /// number itself.
    /// </summary>
    private static object Int(int number) => new { kind = (int)RoomValueKind.Int, number };

    /// <summary>
    /// The arguments go in the order world, level. Either player may send it, but the first one
    /// accepted fixes the level for the room.
    /// </summary>
    private static Task LevelMessageAsync(RawHubSocket from, int world, int level) =>
        from.SendAsync(RoomHubMethods.Call, new { viewId = DuelCalls.ScreenView, method = DuelCalls.LevelUpdateOther, target = 0, arguments = new[] { Int(world), Int(level) }, targetActor = 0 });

    [Fact]
    public async Task A_reported_word_reaches_the_other_player_as_the_score_the_room_keeps_with_the_scorer_as_sender()
    {
        await using var room = await RawRoom.OpenAsync(_backend.Server.BaseAddress);
        await LevelMessageAsync(room.Joiner, ShippedLevel.World, ShippedLevel.Level);
        var level = await room.Creator.NextCallAsync(RoomClientMethods.Called);
        Assert.Equal(DuelCalls.LevelUpdateOther, (string?)level["arguments"]![0]!["method"]);

        var (board, extra) = (ShippedLevel.BoardWords, ShippedLevel.ExtraWords);
        // Four reports, two points: the board word makes 1, the extra word 2, and the repeat and
        // the unknown word are refused. The joiner should therefore see exactly the scores 1 and
        // 2.
        foreach (var word in new[] { board[0], extra[0], board[0], "نیستواژه" })
            await room.Creator.SendAsync(RoomHubMethods.ReportWord, word);
        // Scores are kept per player, so the joiner's first word gives 1 with sender 2, whatever
        // the creator has reached.
        await room.Joiner.SendAsync(RoomHubMethods.ReportWord, board[1]);

        var first = (await room.Joiner.NextCallAsync(RoomClientMethods.Called))["arguments"]![0]!;
        var second = (await room.Joiner.NextCallAsync(RoomClientMethods.Called))["arguments"]![0]!;
        Assert.Equal((DuelCalls.BoardView, DuelCalls.ScoreUpdateOther, 1, 1), ((int)first["viewId"]!, (string?)first["method"], (int)first["arguments"]![0]!["number"]!, (int)first["senderActor"]!));
        Assert.Equal(2, (int)second["arguments"]![0]!["number"]!);
        var scoreOfJoiner = (await room.Creator.NextCallAsync(RoomClientMethods.Called))["arguments"]![0]!;
        Assert.Equal((1, 2), ((int)scoreOfJoiner["arguments"]![0]!["number"]!, (int)scoreOfJoiner["senderActor"]!));

        // The repeat and the stranger word were refused to their sender, and nothing more reached the other.
        var refusals = new[] { await room.Creator.NextCallAsync(RoomClientMethods.Error), await room.Creator.NextCallAsync(RoomClientMethods.Error) };
        // The two errors are searched as a set, so the check does not depend on which refusal
        // arrives first.
        Assert.Contains(refusals, e => ((string?)e["arguments"]![0])!.Contains("scored already", StringComparison.Ordinal));
        Assert.Contains(refusals, e => ((string?)e["arguments"]![0])!.Contains("Not a word", StringComparison.Ordinal));
        await RawRoom.CallAcrossAsync(room.Creator, room.Joiner, "Marker");
        Assert.Empty(room.Joiner.Skipped);
    }

    [Fact]
    public async Task Before_the_level_message_and_outside_a_room_words_score_nothing_and_the_level_is_set_once()
    {
        await using var room = await RawRoom.OpenAsync(_backend.Server.BaseAddress);
        await room.Creator.SendAsync(RoomHubMethods.ReportWord, ShippedLevel.BoardWords[0]);
        Assert.Contains("No refereed duel", (string?)(await room.Creator.NextCallAsync(RoomClientMethods.Error))["arguments"]![0]);

        // Connected but in no room, so the refusal differs from that of a player whose room has no
        // level yet.
        await using var stranger = await RawHubSocket.ConnectAsync(_backend.Server.BaseAddress);
        await stranger.SendAsync(RoomHubMethods.ReportWord, ShippedLevel.BoardWords[0]);
        Assert.Contains("Join a room first", (string?)(await stranger.NextCallAsync(RoomClientMethods.Error))["arguments"]![0]);

        await LevelMessageAsync(room.Joiner, ShippedLevel.World, ShippedLevel.Level);
        await room.Creator.NextCallAsync(RoomClientMethods.Called);
        // Another world and level after the first were accepted: the sender gets an error, and the
        // marker below shows that the message was not passed on to the joiner.
        await LevelMessageAsync(room.Creator, 14, 5);
        Assert.Contains("set already", (string?)(await room.Creator.NextCallAsync(RoomClientMethods.Error))["arguments"]![0]);
        await RawRoom.CallAcrossAsync(room.Creator, room.Joiner, "Marker");
        Assert.Empty(room.Joiner.Skipped);
    }
}
