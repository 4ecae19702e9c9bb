/*
 * Plays the same refereed duel twice against one backend, first in a randomly joined room and then
 * in a room joined by code, with the same two registered accounts. The first duel must raise the
 * winner's score by 10, and the time that took sets how long the test waits before it concludes
 * that the second paid nothing. The order matters for that reason. The server runs on a stepped
 * clock, so a duel's time is skipped, while the waits for the score run in real time.
 */
using System.Diagnostics;
using Miravendol.Contracts.Backend;
using Miravendol.Contracts.Rooms;
using Miravendol.Server.Tests.Rooms.Duel;
using Miravendol.Server.Tests.Support;

namespace Miravendol.Server.Tests.Rooms.Private;

/// <summary>A refereed duel in a private room is a friendly one: its winner gets no duel points.</summary>
public sealed class FriendlyDuelPointsTests
{
    private static object Int(int number) => new { kind = (int)RoomValueKind.Int, number };

    private static Form Place(long id, string secret) => new(("user_id", id.ToString()), ("install_secret", secret));

    private static object Request => new
    {
        maxPlayers = 2,
        properties = new Dictionary<string, object> { ["mode"] = RawRoom.Text(Guid.NewGuid().ToString("N")) },
        lobbyProperties = new[] { "mode" },
        cleanupCacheOnLeave = false,
        suppressPropertyEcho = true,
    };

    [Fact]
    public async Task The_winner_of_a_random_duel_gets_its_points_and_the_winner_of_a_friendly_one_none()
    {
        var clock = new SteppedClock();
        await using var backend = await TestBackend.StartSqliteAsync(folder => new ServerOptions { DataFolder = folder, RateLimitPerMinute = 0, Time = clock });
        var (winner, winnerSecret) = await backend.RegisterAsync(Form.Progress(name: "سارا"));
        var (loser, loserSecret) = await backend.RegisterAsync(Form.Progress(name: "بهرام"));
        // The score is the last field of the underscore-separated reply, so a body ending in "_40"
        // gives 40.
        async Task<int> ScoreOf(long id, string secret) =>
            int.Parse((await backend.PostAsync(BackendPaths.MyPlace, Place(id, secret))).Body.Split('_')[^1]);

        // The same duel twice: first in a room of the random join, then in a friend's room.
        var before = await ScoreOf(winner, winnerSecret);
        var stopwatch = Stopwatch.StartNew();
        // The room stays until its duel is decided: a room everyone left decides nothing.
        await using var random = await RawRoom.OpenAsync(backend.Server.BaseAddress);
        await PlayAsync(random.Creator, random.Joiner);
        // Polls until the score changes; after 10 real seconds it gives up, and the assertion
        // below then fails on the unchanged score.
        while (await ScoreOf(winner, winnerSecret) == before && stopwatch.Elapsed < TimeSpan.FromSeconds(10))
            await Task.Delay(100);
        var decidedIn = stopwatch.Elapsed;
        var afterRandom = await ScoreOf(winner, winnerSecret);
        Assert.Equal(before + 10, afterRandom);

        await using var creator = await RawHubSocket.ConnectAsync(backend.Server.BaseAddress);
        var created = await creator.InvokeAsync(PrivateRoomMethods.CreatePrivateRoom, Request);
        await creator.NextCallAsync(RoomClientMethods.Joined);
        await using var friend = await RawHubSocket.ConnectAsync(backend.Server.BaseAddress);
        // The null stands where a room request could go: the room behind this code already exists,
        // so the friend has none to describe.
        Assert.Equal(0, (int?)(await friend.InvokeAsync(PrivateRoomMethods.JoinRoomByCode, (string)created["result"]!["roomCode"]!, null))["result"]?["code"]);
        await friend.NextCallAsync(RoomClientMethods.Joined);
        await creator.NextCallAsync(RoomClientMethods.PlayerEntered);
        await PlayAsync(creator, friend);
        // Twice as long as the random duel took to pay, and a second more.
        await Task.Delay(decidedIn * 2 + TimeSpan.FromSeconds(1));
        // Compared with the score after the random duel, not the first one, so the 10 points
        // already won don't count against the friendly duel.
        Assert.Equal(afterRandom, await ScoreOf(winner, winnerSecret));

        // Both players, named, report words; the creator finds more; the duel's time runs out.
        async Task PlayAsync(RawHubSocket first, RawHubSocket second)
        {
            Assert.Equal(0, (int?)(await first.InvokeAsync(RoomHubMethods.SetPlayer, winner, winnerSecret))["result"]?["code"]);
            Assert.Equal(0, (int?)(await second.InvokeAsync(RoomHubMethods.SetPlayer, loser, loserSecret))["result"]?["code"]);
            // Names the level whose words ShippedLevel reads. The first player waits for this call
            // before reporting, so the server has handled the level before the words arrive.
            await second.SendAsync(RoomHubMethods.Call, new { viewId = DuelCalls.ScreenView, method = DuelCalls.LevelUpdateOther, target = 0, arguments = new[] { Int(ShippedLevel.World), Int(ShippedLevel.Level) }, targetActor = 0 });
            await first.NextCallAsync(RoomClientMethods.Called);
            foreach (var word in ShippedLevel.BoardWords.Take(2))
                await first.SendAsync(RoomHubMethods.ReportWord, word);
            await second.SendAsync(RoomHubMethods.ReportWord, ShippedLevel.BoardWords[0]);
            // The first call to the second player is taken and dropped; the next must carry 2, one
            // for each word the creator reported. This wait also makes sure both words were
            // counted before the clock moves.
            await second.NextCallAsync(RoomClientMethods.Called);
            Assert.Equal(2, (int?)(await second.NextCallAsync(RoomClientMethods.Called))["arguments"]![0]!["arguments"]![0]!["number"]);
            // Moves the server's clock five seconds past the duel's length at once; deciding the
            // duel then happens in the background, which is why the callers wait afterwards.
            clock.Step(DuelCalls.Seconds + 5);
        }
    }
}
