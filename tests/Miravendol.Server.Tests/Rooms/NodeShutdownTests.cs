/*
 * Starts two server processes that share one Redis and one cluster id, seats one player on each in
 * the same room, and then terminates the process the creator is connected to. The creator must
 * hear the reason and see its socket closed, while the joiner must hear that player 1 left.
 * AcrossAsync does the seating and takes the joining messages, so the later waits concern what the
 * shutdown caused. At the end the remaining process must still report ready and host a new room.
 */
using System.Net;
using Miravendol.Contracts.Rooms;

namespace Miravendol.Server.Tests.Rooms;

/// <summary>A node of a cluster stopped as systemd stops it, while one of its players duels a player on another node.</summary>
[Collection(ClusterNodes.Name)]
public sealed class NodeShutdownTests
{
    [RedisFact]
    public async Task SIGTERM_tells_the_nodes_players_why_their_opponent_elsewhere_hears_they_left_and_the_cluster_goes_on()
    {
        using var redis = await RedisServer.StartAsync();
        // Both processes get the same cluster id, which is how they meet; a new one per run keeps
        // them apart from whatever else uses the same Redis.
        var settings = new Dictionary<string, string>
        {
            ["Rooms:Clustering"] = "Redis",
            ["Rooms:ConnectionString"] = redis.Endpoint,
            ["Rooms:ClusterId"] = "test-" + Guid.NewGuid().ToString("N"),
        };
        var nodes = await Task.WhenAll(ServerProcess.StartAsync(settings), ServerProcess.StartAsync(settings));
        await using var stopping = nodes[0];
        await using var staying = nodes[1];
        var (creator, joiner) = await AcrossAsync(stopping.BaseAddress, staying.BaseAddress);
        await using var _ = creator;
        await using var __ = joiner;

        // Messages that arrive during this wait are not lost: the sockets' read loops queue them,
        // and the waits below take them from the queue.
        Assert.Equal(0, await stopping.TerminateAsync(TimeSpan.FromSeconds(30)));

        var told = await creator.NextCallAsync(RoomClientMethods.Disconnecting);
        Assert.Equal(RoomDisconnectCauses.ServerShuttingDown, (string?)told["arguments"]![0]);
        await creator.Closed.WaitAsync(TimeSpan.FromSeconds(10));
        var left = await joiner.NextCallAsync(RoomClientMethods.PlayerLeft);
        Assert.Equal(1, (int?)left["arguments"]![0]!["actorNumber"]);
        Assert.Contains("Stopping: telling 1 connected players", stopping.Output);

        // The node that stays is still ready, and opens and fills a room of its own.
        using var http = new HttpClient { BaseAddress = staying.BaseAddress };
        using var ready = await http.GetAsync("health/ready");
        Assert.Equal(HttpStatusCode.OK, ready.StatusCode);
        await using var room = await RawRoom.OpenAsync(staying.BaseAddress);
        await RawRoom.CallAcrossAsync(room.Creator, room.Joiner, "StillServing");
    }

    // A room opened on the first node and joined from the second (which may take a moment to see the first).
    private static async Task<(RawHubSocket Creator, RawHubSocket Joiner)> AcrossAsync(Uri first, Uri second)
    {
        // The random mode value makes this filter match the room created here and no other.
        var filter = new Dictionary<string, object> { ["mode"] = RawRoom.Text(Guid.NewGuid().ToString("N")) };
        var creator = await RawHubSocket.ConnectAsync(first);
        var created = await creator.InvokeAsync(RoomHubMethods.CreateRoom, new
        {
            maxPlayers = 2, properties = filter, lobbyProperties = new[] { "mode" }, cleanupCacheOnLeave = false, suppressPropertyEcho = true,
        });
        Assert.Equal(0, (int?)created["result"]?["code"]);
        await creator.NextCallAsync(RoomClientMethods.Joined);
        var joiner = await RawHubSocket.ConnectAsync(second);
        var deadline = DateTime.UtcNow.AddSeconds(30);
        // A reply without a result gives null, which also differs from 0, so the loop retries on
        // that as well, every half second for up to 30 seconds.
        while ((int?)(await joiner.InvokeAsync(RoomHubMethods.JoinRandomRoom, new { expected = filter, maxPlayers = 2 }))["result"]?["code"] != 0)
        {
            Assert.True(DateTime.UtcNow < deadline, "never joined across nodes");
            await Task.Delay(500);
        }
        await joiner.NextCallAsync(RoomClientMethods.Joined);
        await creator.NextCallAsync(RoomClientMethods.PlayerEntered);
        return (creator, joiner);
    }
}
