using System.Diagnostics;
using System.Text.Json.Nodes;
using Miravendol.Contracts.Rooms;
using Miravendol.Server.Tests.Rooms.Duel;
using Xunit.Abstractions;

namespace Miravendol.Server.Tests.Rooms;

/// <summary>
/// Two nodes over Redis, a duel with a player on each, and one node killed mid-duel: the survivor is told within
/// 10 s and can start a new duel.
/// </summary>
[Collection(ClusterNodes.Name)]
public sealed class RoomNodeDeathTests(ITestOutputHelper output)
{
    private static readonly TimeSpan Told = TimeSpan.FromSeconds(10);

    private static object Int(int number) => new { kind = (int)RoomValueKind.Int, number };

    private sealed record Duel(ServerProcess CreatorNode, ServerProcess JoinerNode, RawHubSocket Creator, RawHubSocket Joiner) : IAsyncDisposable
    {
        public async ValueTask DisposeAsync()
        {
            await Creator.DisposeAsync();
            await Joiner.DisposeAsync();
            await CreatorNode.DisposeAsync();
            await JoinerNode.DisposeAsync();
        }
    }

    private static async Task<bool> CreateAsync(RawHubSocket player, Dictionary<string, object> filter)
    {
        var created = await player.InvokeWithinAsync(30, RoomHubMethods.CreateRoom, new
        {
            maxPlayers = 2, properties = filter, lobbyProperties = new[] { "mode" }, cleanupCacheOnLeave = false, suppressPropertyEcho = true,
        });
        return (int?)created["result"]?["code"] == 0;
    }

    // The joiner retries while the other node is not yet in its membership table (or a dead one not yet out of it).
    private static async Task JoinAsync(RawHubSocket player, Dictionary<string, object> filter, double seconds)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (true)
        {
            var joined = await player.InvokeAsync(RoomHubMethods.JoinRandomRoom, new { expected = filter, maxPlayers = 2 });
            if ((int?)joined["result"]?["code"] == 0)
                break;
            Assert.True(DateTime.UtcNow < deadline, "never joined: " + joined.ToJsonString());
            await Task.Delay(250);
        }
        await player.NextCallAsync(RoomClientMethods.Joined);
    }

    // The level message, and a word of it that reaches the other player as a score: the duel is under way.
    private static async Task PlayAsync(RawHubSocket from, RawHubSocket to)
    {
        await from.SendAsync(RoomHubMethods.Call, new { viewId = DuelCalls.ScreenView, method = DuelCalls.LevelUpdateOther, target = 0, arguments = new[] { Int(ShippedLevel.World), Int(ShippedLevel.Level) }, targetActor = 0 });
        await to.NextAsync(m => (string?)m["target"] == RoomClientMethods.Called && (string?)m["arguments"]![0]!["method"] == DuelCalls.LevelUpdateOther);
        await from.SendAsync(RoomHubMethods.ReportWord, ShippedLevel.BoardWords[0]);
        var score = await to.NextAsync(m => (string?)m["target"] == RoomClientMethods.Called && (string?)m["arguments"]![0]!["method"] == DuelCalls.ScoreUpdateOther);
        Assert.Equal(1, (int?)score["arguments"]![0]!["arguments"]![0]!["number"]);
    }

    private static async Task<Duel> DuelAsync(Dictionary<string, string> cluster)
    {
        var nodes = await Task.WhenAll(ServerProcess.StartAsync(cluster), ServerProcess.StartAsync(cluster));
        try
        {
            var filter = new Dictionary<string, object> { ["mode"] = RawRoom.Text(Guid.NewGuid().ToString("N")) };
            // The room lives on the node of the player who opens it.
            var creator = await RawHubSocket.ConnectAsync(nodes[0].BaseAddress);
            Assert.True(await CreateAsync(creator, filter));
            await creator.NextCallAsync(RoomClientMethods.Joined);
            var joiner = await RawHubSocket.ConnectAsync(nodes[1].BaseAddress);
            await JoinAsync(joiner, filter, 30);
            await creator.NextCallAsync(RoomClientMethods.PlayerEntered);
            await PlayAsync(joiner, creator);
            return new Duel(nodes[0], nodes[1], creator, joiner);
        }
        catch
        {
            // No node outlives a duel that never got under way.
            foreach (var node in nodes)
                await node.DisposeAsync();
            throw;
        }
    }

    // A new duel for the survivor on its own node: it opens a room (on this connection or a new one), a newcomer
    // joins it, and their words score.
    private async Task NewDuelAsync(RawHubSocket survivor, Uri node)
    {
        var started = Stopwatch.StartNew();
        var filter = new Dictionary<string, object> { ["mode"] = RawRoom.Text(Guid.NewGuid().ToString("N")) };
        Assert.True(await CreateAsync(survivor, filter), "the survivor could not open a room");
        await survivor.NextCallAsync(RoomClientMethods.Joined);
        await using var newcomer = await RawHubSocket.ConnectAsync(node);
        await JoinAsync(newcomer, filter, 20);
        await PlayAsync(newcomer, survivor);
        output.WriteLine($"a new duel under way {started.Elapsed.TotalSeconds:F1} s later");
    }

    private static Dictionary<string, string> Cluster(RedisServer redis) => new()
    {
        ["Rooms:Clustering"] = "Redis",
        ["Rooms:ConnectionString"] = redis.Endpoint,
        ["Rooms:ClusterId"] = "test-" + Guid.NewGuid().ToString("N"),
    };

    // Kills one node of the duel and waits for what its survivor must hear; on failure, what it heard instead.
    private async Task<JsonObject> KillAsync(ServerProcess dying, RawHubSocket survivor, ServerProcess survivorsNode, string told)
    {
        var watch = Stopwatch.StartNew();
        await dying.KillAsync();
        try
        {
            var message = await survivor.NextAsync(m => (string?)m["target"] == told, Told.TotalSeconds);
            output.WriteLine($"{told} after {watch.Elapsed.TotalSeconds:F1} s");
            return message;
        }
        catch (OperationCanceledException)
        {
            output.WriteLine(string.Join("\n", survivor.Skipped.Select(m => m.ToJsonString())));
            output.WriteLine(string.Join("\n", survivorsNode.Output.Split('\n').Where(l => !l.Contains("\"Warning\"", StringComparison.Ordinal))));
            throw;
        }
    }

    [RedisFact]
    public async Task When_a_players_node_dies_the_other_hears_it_left_within_10_s_and_can_duel_again()
    {
        using var redis = await RedisServer.StartAsync();
        await using var duel = await DuelAsync(Cluster(redis));
        var (creatorNode, joinerNode, creator, _) = duel;

        var left = await KillAsync(joinerNode, creator, creatorNode, RoomClientMethods.PlayerLeft);
        Assert.Equal(2, (int?)left["arguments"]![0]!["actorNumber"]);

        // The survivor finishes alone; its next duel starts from a new connection, as the game's does.
        await using var again = await RawHubSocket.ConnectAsync(creatorNode.BaseAddress);
        await NewDuelAsync(again, creatorNode.BaseAddress);
    }

    [RedisFact]
    public async Task When_the_rooms_node_dies_the_other_hears_its_room_is_gone_within_10_s_and_can_duel_again_at_once()
    {
        using var redis = await RedisServer.StartAsync();
        await using var duel = await DuelAsync(Cluster(redis));
        var (creatorNode, joinerNode, _, joiner) = duel;

        var lost = await KillAsync(creatorNode, joiner, joinerNode, RoomClientMethods.RoomLost);
        Assert.Equal(RoomLostCause.RoomGone, (string?)lost["arguments"]![0]);

        // The same connection is free: no "already in a room".
        await NewDuelAsync(joiner, joinerNode.BaseAddress);
    }
}
