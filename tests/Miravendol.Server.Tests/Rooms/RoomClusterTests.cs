/*
 * Runs one room scenario against two server processes that find each other through Redis or
 * PostgreSQL. Each test prepares its store, builds the Rooms settings with a fresh cluster id and
 * hands them to TwoNodesShareARoomAsync, which does the checking. There a creator on the first
 * node and a joiner on the second meet in one room, then pass properties and calls both ways
 * before the joiner's connection is dropped. The steps build on one another: actor numbers 1 and 2
 * follow from the order of joining.
 */
using Miravendol.Contracts.Rooms;

namespace Miravendol.Server.Tests.Rooms;

/// <summary>Two server processes in one cluster (over Redis, or over PostgreSQL) serve one room to a player on each.</summary>
[Collection(ClusterNodes.Name)]
public sealed class RoomClusterTests
{
    [RedisFact]
    public async Task Players_on_two_nodes_share_a_room_its_properties_and_calls_both_ways()
    {
        using var redis = await RedisServer.StartAsync();
        await TwoNodesShareARoomAsync(new Dictionary<string, string>
        {
            ["Rooms:Clustering"] = "Redis",
            ["Rooms:ConnectionString"] = redis.Endpoint,
            ["Rooms:ClusterId"] = "test-" + Guid.NewGuid().ToString("N"),
        });
    }

    // The nodes create the membership tables themselves, in a database that has none yet.
    [PostgresFact]
    public async Task Players_on_two_nodes_clustered_over_PostgreSQL_share_a_room()
    {
        // The drop runs in the finally block, after the scenario has disposed its nodes, so no
        // server still uses the schema when it goes, even if an assertion failed.
        var (connectionString, drop) = await Support.PostgresDatabase.CreateSchemaAsync();
        try
        {
            await TwoNodesShareARoomAsync(new Dictionary<string, string>
            {
                ["Rooms:Clustering"] = "Postgres",
                ["Rooms:ConnectionString"] = connectionString,
                ["Rooms:ClusterId"] = "test-" + Guid.NewGuid().ToString("N"),
            });
        }
        finally
        {
            await drop();
        }
    }

    /// <summary>
    /// Both processes get the same settings and so the same cluster id and store, while StartAsync
    /// gives each its own port and data folder.
    /// </summary>
    private static async Task TwoNodesShareARoomAsync(Dictionary<string, string> settings)
    {
        // Both nodes start together, as a cluster's nodes do after a deploy.
        var nodes = await Task.WhenAll(ServerProcess.StartAsync(settings), ServerProcess.StartAsync(settings));
        await using var first = nodes[0];
        await using var second = nodes[1];

        // A fresh mode is both the room's lobby property and the joiner's filter, so the random
        // join can match no room but this one.
        var mode = Guid.NewGuid().ToString("N");
        var filter = new Dictionary<string, object> { ["mode"] = RawRoom.Text(mode) };
        await using var creator = await RawHubSocket.ConnectAsync(first.BaseAddress);
        var created = await creator.InvokeAsync(RoomHubMethods.CreateRoom, new
        {
            maxPlayers = 2, properties = filter, lobbyProperties = new[] { "mode" }, cleanupCacheOnLeave = false, suppressPropertyEcho = true,
        });
        Assert.Equal(0, (int?)created["result"]?["code"]);
        await creator.NextCallAsync(RoomClientMethods.Joined);

        // The second node may take a moment to see the first in the membership table.
        await using var joiner = await RawHubSocket.ConnectAsync(second.BaseAddress);
        // A refused join comes back as a reply with a non-zero code, so it is retried every half
        // second; after 30 seconds the last reply and the second node's output become the failure
        // message.
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (true)
        {
            var joined = await joiner.InvokeAsync(RoomHubMethods.JoinRandomRoom, new { expected = filter, maxPlayers = 2 });
            if ((int?)joined["result"]?["code"] == 0)
                break;
            Assert.True(DateTime.UtcNow < deadline, "never joined across nodes: " + joined.ToJsonString() + "\n" + second.Output);
            await Task.Delay(500);
        }
        var snapshot = (await joiner.NextCallAsync(RoomClientMethods.Joined))["arguments"]![0]!;
        Assert.Equal(2, (int?)snapshot["localActor"]);
        Assert.Equal(2, snapshot["players"]!.AsArray().Count);
        await creator.NextCallAsync(RoomClientMethods.PlayerEntered);

        // The two writes differ so that each direction is recognisable: the joiner must see [1,
        // 0], then the creator [1, 2]. If the creator were sent its own first write, index 1 would
        // hold 0 and the second check would fail.
        await creator.SendAsync(RoomHubMethods.SetRoomProperties, new Dictionary<string, object> { ["score"] = new { kind = (int)RoomValueKind.Ints, numbers = new[] { 1, 0 } } });
        var changed = await joiner.NextCallAsync(RoomClientMethods.RoomPropertiesChanged);
        Assert.Equal(1, (int?)changed["arguments"]![0]!["changed"]!["score"]!["numbers"]![0]);

        await joiner.SendAsync(RoomHubMethods.SetRoomProperties, new Dictionary<string, object> { ["score"] = new { kind = (int)RoomValueKind.Ints, numbers = new[] { 1, 2 } } });
        changed = await creator.NextCallAsync(RoomClientMethods.RoomPropertiesChanged);
        Assert.Equal(2, (int?)changed["arguments"]![0]!["changed"]!["score"]!["numbers"]![1]);

        var there = await RawRoom.CallAcrossAsync(creator, joiner, "ShowChating");
        Assert.Equal(1, (int?)there["arguments"]![0]!["senderActor"]);
        var back = await RawRoom.CallAcrossAsync(joiner, creator, "ShowChating");
        Assert.Equal(2, (int?)back["arguments"]![0]!["senderActor"]);

        // A player lost on one node is a player left on the other.
        joiner.Drop();
        var left = await creator.NextCallAsync(RoomClientMethods.PlayerLeft);
        Assert.Equal(2, (int?)left["arguments"]![0]!["actorNumber"]);
    }
}
