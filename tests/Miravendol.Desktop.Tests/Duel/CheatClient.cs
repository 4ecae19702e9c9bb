using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Miravendol.Contracts.Rooms;

namespace Miravendol.Desktop.Tests.Duel;

/// <summary>
/// A third client on the duel's server, written by someone who wants to change what the two players see: it looks
/// for their room, forges scores on the duel's views and on the players' own views, smuggles payloads and tries to
/// re-list and reopen the room. It keeps every refusal it is sent.
/// </summary>
internal sealed class CheatClient : IAsyncDisposable
{
    private readonly HubConnection _connection;

    private CheatClient(HubConnection connection)
    {
        _connection = connection;
        connection.On<string>(RoomClientMethods.Error, message => { lock (Refusals) Refusals.Add(message); });
    }

    public List<string> Refusals { get; } = [];

    /// <summary>What its join-random for the duel's lobby answered.</summary>
    public RoomReply? Join { get; private set; }

    public static async Task<CheatClient> ConnectAsync(Uri server)
    {
        var connection = new HubConnectionBuilder().WithUrl(new Uri(server, RoomPaths.Hub.TrimStart('/')), HttpTransportType.WebSockets).Build();
        await connection.StartAsync();
        await connection.InvokeAsync<RoomReply>(RoomHubMethods.SetNickName, "سارا");
        return new CheatClient(connection);
    }

    /// <summary>Everything it tries; the requests that need a room are sent whether it got one or not.</summary>
    public async Task TryEverythingAsync()
    {
        var duelLobby = new Dictionary<string, RoomValue> { ["mode"] = RoomValue.Byte(0) };
        Join = await _connection.InvokeAsync<RoomReply>(RoomHubMethods.JoinRandomRoom, new RoomJoinRandomRequest(duelLobby, 2));
        var smuggled = new RoomValue(RoomValueKind.Int, 1, Text: new string('ب', 500), Numbers: new int[100]);
        foreach (var view in new[] { DuelCalls.ScreenView, DuelCalls.BoardView, 3, 1001, 2001 })
        {
            await Call(view, DuelCalls.ScoreUpdateOther, RoomValue.Int(999));
            await Call(view, "AvatarUpdateOther", smuggled);
        }
        await Call(DuelCalls.ScreenView, DuelCalls.LevelUpdateOther, RoomValue.Int(8), RoomValue.Int(0));
        await _connection.SendAsync(RoomHubMethods.ReportWord, "دزد");
        await _connection.SendAsync(RoomHubMethods.SetRoomProperties, new Dictionary<string, RoomValue> { ["mode"] = RoomValue.Byte(7), ["score"] = RoomValue.FromInts(0, 99) });
        await _connection.SendAsync(RoomHubMethods.SetRoomOpen, true);
        // A round trip, so every refusal is back before the test reads them.
        await _connection.InvokeAsync<RoomReply>(RoomHubMethods.SetNickName, "سارا");
    }

    private Task Call(int viewId, string method, params RoomValue[] arguments) =>
        _connection.SendAsync(RoomHubMethods.Call, new RoomCallRequest(viewId, method, RoomCallTarget.Others, arguments, 0));

    public async ValueTask DisposeAsync() => await _connection.DisposeAsync();
}
