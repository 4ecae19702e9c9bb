/*
 * Plays a short duel between two registered players and checks what it does to their leaderboard
 * places. The server runs on a SteppedClock, so the duel's end is reached by stepping the clock
 * and not by waiting. The order matters: places are read first as a baseline, players are bound to
 * their connections, the level message precedes the words, and the scores must have arrived before
 * the clock moves.
 */
using Miravendol.Contracts.Backend;
using Miravendol.Contracts.Rooms;
using Miravendol.Server.Tests.Rooms.Duel;
using Miravendol.Server.Tests.Support;

namespace Miravendol.Server.Tests.Rooms;

/// <summary>The room decides the duel when its time is up, and its winner's duel points reach the leaderboard.</summary>
public sealed class RoomRefereedWinTests
{
    private static object Int(int number) => new { kind = (int)RoomValueKind.Int, number };

    private static Form Place(long id, string secret) => new(("user_id", id.ToString()), ("install_secret", secret));

    [Fact]
    public async Task The_higher_refereed_score_wins_the_duel_points_and_the_loser_gets_none()
    {
        var clock = new SteppedClock();
        await using var backend = await TestBackend.StartSqliteAsync(folder => new ServerOptions { DataFolder = folder, RateLimitPerMinute = 0, Time = clock });
        var (winner, winnerSecret) = await backend.RegisterAsync(Form.Progress(name: "سارا"));
        var (loser, loserSecret) = await backend.RegisterAsync(Form.Progress(name: "بهرام"));
        // Returns the raw reply, compared as text; the score is the piece after the last
        // underscore, so underscores in a name do no harm.
        async Task<string> PlaceOf(long id, string secret) => (await backend.PostAsync(BackendPaths.MyPlace, Place(id, secret))).Body;
        var (winnerBefore, loserBefore) = (await PlaceOf(winner, winnerSecret), await PlaceOf(loser, loserSecret));

        await using var room = await RawRoom.OpenAsync(backend.Server.BaseAddress);
        // Ties each connection to a registered account by id and secret, which lets the room's
        // result reach that account's points.
        Assert.Equal(0, (int?)(await room.Creator.InvokeAsync(RoomHubMethods.SetPlayer, winner, winnerSecret))["result"]?["code"]);
        Assert.Equal(0, (int?)(await room.Joiner.InvokeAsync(RoomHubMethods.SetPlayer, loser, loserSecret))["result"]?["code"]);
        await room.Joiner.SendAsync(RoomHubMethods.Call, new { viewId = DuelCalls.ScreenView, method = DuelCalls.LevelUpdateOther, target = 0, arguments = new[] { Int(ShippedLevel.World), Int(ShippedLevel.Level) }, targetActor = 0 });
        // Waiting for the level message here makes sure the room has it before the creator, on
        // another connection, reports words.
        await room.Creator.NextCallAsync(RoomClientMethods.Called);
        // Two words against one: the creator wins 2 to 1.
        foreach (var word in ShippedLevel.BoardWords.Take(2))
            await room.Creator.SendAsync(RoomHubMethods.ReportWord, word);
        await room.Joiner.SendAsync(RoomHubMethods.ReportWord, ShippedLevel.BoardWords[0]);
        // Passes over the creator's first score, 1, so that the next call read carries 2. These
        // waits also prove that the words were counted before time runs out.
        await room.Joiner.NextCallAsync(RoomClientMethods.Called);
        Assert.Equal(2, (int?)(await room.Joiner.NextCallAsync(RoomClientMethods.Called))["arguments"]![0]!["arguments"]![0]!["number"]);
        Assert.Equal(1, (int?)(await room.Creator.NextCallAsync(RoomClientMethods.Called))["arguments"]![0]!["arguments"]![0]!["number"]);

        clock.Step(DuelCalls.Seconds + 5);
        // Points may land a little after the clock step, so the place is polled. This deadline
        // uses real time, since the stepped clock does not advance by itself; if it passes
        // unchanged, the assertion below fails.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (await PlaceOf(winner, winnerSecret) == winnerBefore && DateTime.UtcNow < deadline)
            await Task.Delay(100);

        // "rank_avatar_name_score": 10 more for the winner, nothing for the loser.
        Assert.Equal(int.Parse(winnerBefore.Split('_')[^1]) + 10, int.Parse((await PlaceOf(winner, winnerSecret)).Split('_')[^1]));
        // The loser's whole reply is compared, so its rank must stay the same as well as its
        // score.
        Assert.Equal(loserBefore, await PlaceOf(loser, loserSecret));
    }
}
