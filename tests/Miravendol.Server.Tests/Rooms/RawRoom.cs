/*
 * Opens a two-player room through the hub and hands both connections to a test. OpenAsync connects
 * the creator, creates the room, then lets the joiner find it by a random mode, checking each
 * result code on the way. CallAcrossAsync sends a call from one socket and waits for it on the
 * other, which also serves tests as proof that the room still works.
 */
using System.Text.Json.Nodes;
using Miravendol.Contracts.Rooms;

namespace Miravendol.Server.Tests.Rooms;

/// <summary>A room of two raw clients on a real server: the creator (player 1) and a joiner (player 2).</summary>
internal sealed class RawRoom : IAsyncDisposable
{
    private RawRoom(RawHubSocket creator, RawHubSocket joiner, string mode)
    {
        Creator = creator;
        Joiner = joiner;
        Filter = new Dictionary<string, object> { ["mode"] = Text(mode) };
    }

    /// <summary>The lobby filter that finds this room.</summary>
    public Dictionary<string, object> Filter { get; }

    public RawHubSocket Creator { get; }

    public RawHubSocket Joiner { get; }

    public static object Text(string text) => new { kind = (int)RoomValueKind.Text, text };

    public static async Task<RawRoom> OpenAsync(Uri server)
    {
        // A fresh mode for each room keeps the random join from landing in another test's room on
        // the same server.
        var mode = Guid.NewGuid().ToString("N");
        var creator = await RawHubSocket.ConnectAsync(server);
        var created = await creator.InvokeAsync(RoomHubMethods.CreateRoom, new
        {
            maxPlayers = 2,
            properties = new Dictionary<string, object> { ["mode"] = Text(mode) },
            lobbyProperties = new[] { "mode" },
            cleanupCacheOnLeave = false,
            suppressPropertyEcho = true,
        });
        Assert.Equal(0, (int?)created["result"]?["code"]);
        // This wait, like the two after the join, takes an expected message out of the queue, so
        // it cannot turn up later in Skipped, which tests assert to be empty.
        await creator.NextCallAsync(RoomClientMethods.Joined);

        var joiner = await RawHubSocket.ConnectAsync(server);
        var joined = await joiner.InvokeAsync(RoomHubMethods.JoinRandomRoom, new { expected = new Dictionary<string, object> { ["mode"] = Text(mode) }, maxPlayers = 2 });
        Assert.Equal(0, (int?)joined["result"]?["code"]);
        await joiner.NextCallAsync(RoomClientMethods.Joined);
        await creator.NextCallAsync(RoomClientMethods.PlayerEntered);
        return new RawRoom(creator, joiner, mode);
    }

    /// <summary>A call from one player to the other; returns what the other got.</summary>
    public static async Task<JsonObject> CallAcrossAsync(RawHubSocket from, RawHubSocket to, string method)
    {
        await from.SendAsync(RoomHubMethods.Call, new { viewId = 999, method, target = (int)RoomCallTarget.Others, arguments = Array.Empty<object>(), targetActor = 0 });
        // Messages that arrive before the call move to the receiver's Skipped list, where a test
        // can inspect them.
        var call = await to.NextCallAsync(RoomClientMethods.Called);
        Assert.Equal(method, (string?)call["arguments"]![0]!["method"]);
        return call;
    }

    public async ValueTask DisposeAsync()
    {
        await Creator.DisposeAsync();
        await Joiner.DisposeAsync();
    }
}
