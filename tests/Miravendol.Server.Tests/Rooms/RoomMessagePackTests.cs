/*
 * Drives a room through the SignalR client with MessagePack, then sends broken frames through a
 * bare WebSocket. The nested Client connects, sets a nickname and collects what the hub pushes:
 * the first room snapshot in a task, calls in a channel. The tests invoke hub methods on its
 * connection and await those two to see what the other player received. In the malformed-frame
 * test a third connection joins no room; once it has been closed, a call between the two players
 * shows that their room still works.
 */
using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;
using Miravendol.Contracts.Rooms;
using Miravendol.Server.Tests.Support;

namespace Miravendol.Server.Tests.Rooms;

/// <summary>The hub speaks MessagePack as well as JSON: the room's typed values and calls survive it unchanged, and a
/// broken MessagePack frame costs its sender the connection and nobody else anything.</summary>
public sealed class RoomMessagePackTests : IAsyncLifetime
{
    /// <summary>
    /// Set by InitializeAsync before the test body runs. xUnit makes a new instance of the class
    /// for each test case, so no two cases share a server.
    /// </summary>
    private TestBackend _backend = null!;

    public async Task InitializeAsync() => _backend = await TestBackend.StartSqliteAsync();

    public async Task DisposeAsync() => await _backend.DisposeAsync();

    [Fact]
    public async Task A_room_over_MessagePack_keeps_its_value_kinds_and_its_calls_reach_the_other_player()
    {
        await using var creator = await Client.ConnectAsync(_backend.Server.BaseAddress, "p1");
        await using var joiner = await Client.ConnectAsync(_backend.Server.BaseAddress, "p2");
        var mode = Guid.NewGuid().ToString("N");
        // One value of each kind used here, with a negative number and a two-element array, so a
        // lost sign, kind or element shows up when the snapshot is compared below.
        var properties = new Dictionary<string, RoomValue>
        {
            ["mode"] = RoomValue.FromText(mode),
            ["size"] = RoomValue.Byte(2),
            ["score"] = RoomValue.FromInts(3, 4),
            ["level"] = RoomValue.Int(-7),
        };
        var created = await creator.Connection.InvokeAsync<RoomReply>(RoomHubMethods.CreateRoom,
            new RoomCreateRequest(2, properties, ["mode"], false, true));
        Assert.True(created.Ok, created.Message);
        await creator.Joined.Task;

        var joined = await joiner.Connection.InvokeAsync<RoomReply>(RoomHubMethods.JoinRandomRoom,
            new RoomJoinRandomRequest(new Dictionary<string, RoomValue> { ["mode"] = RoomValue.FromText(mode) }, 2));
        Assert.True(joined.Ok, joined.Message);
        var snapshot = await joiner.Joined.Task;
        Assert.Equal(2, snapshot.LocalActor);
        // Connecting already set the nicknames, so the snapshot can be checked for both names, in
        // joining order.
        Assert.Equal(["p1", "p2"], snapshot.Players.Select(p => p.NickName));
        foreach (var (key, value) in properties)
            Assert.Equal(value, snapshot.Properties[key]);

        // SendAsync does not wait for the hub method to finish, so the proof of delivery is the
        // message read from the joiner's channel. The non-ASCII argument checks that text survives
        // the binary encoding too.
        await creator.Connection.SendAsync(RoomHubMethods.Call,
            new RoomCallRequest(1001, "AvatarUpdateOther", RoomCallTarget.Others, [RoomValue.Int(12), RoomValue.FromText("سلام")], 0));
        var call = await joiner.Calls.Reader.ReadAsync().AsTask().WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal((1001, "AvatarUpdateOther", 1), (call.ViewId, call.Method, call.SenderActor));
        Assert.Equal([RoomValue.Int(12), RoomValue.FromText("سلام")], call.Arguments);
    }

    /// <summary>
    /// The first frame announces 3 bytes and carries three 0xC1, a code MessagePack never uses. The
    /// second announces its length in 7-bit groups, lowest first: 0x20 + (0x1C &lt;&lt; 7) + (1
    /// &lt;&lt; 14) = 32 + 3584 + 16384 = 20000, which matches the zero bytes that follow. Changing
    /// the array size means changing the prefix with it.
    /// </summary>
    public static TheoryData<string, byte[]> Malformed => new()
    {
        // each frame carries its length first, as a MessagePack hub message does
        { "bytes that are no MessagePack", [0x03, 0xC1, 0xC1, 0xC1] },
        { "a message past the size cap", [0xA0, 0x9C, 0x01, .. new byte[20_000]] },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public async Task A_malformed_MessagePack_frame_drops_its_sender_and_the_rooms_go_on(string what, byte[] frame)
    {
        await using var creator = await Client.ConnectAsync(_backend.Server.BaseAddress, "p1");
        await using var joiner = await Client.ConnectAsync(_backend.Server.BaseAddress, "p2");
        var mode = Guid.NewGuid().ToString("N");
        var filter = new Dictionary<string, RoomValue> { ["mode"] = RoomValue.FromText(mode) };
        Assert.True((await creator.Connection.InvokeAsync<RoomReply>(RoomHubMethods.CreateRoom, new RoomCreateRequest(2, filter, ["mode"], false, true))).Ok);
        Assert.True((await joiner.Connection.InvokeAsync<RoomReply>(RoomHubMethods.JoinRandomRoom, new RoomJoinRandomRequest(filter, 2))).Ok);
        await joiner.Joined.Task;

        // A bare socket is used because the hub client would encode its messages properly and
        // could not send these frames.
        using var socket = new ClientWebSocket();
        // ClientWebSocket needs a ws address, and the path loses its leading slash so that it
        // resolves below the base address.
        var hub = new UriBuilder(new Uri(_backend.Server.BaseAddress, RoomPaths.Hub.TrimStart('/'))) { Scheme = "ws" }.Uri;
        await socket.ConnectAsync(hub, CancellationToken.None);
        // The SignalR handshake is JSON text ended by the 0x1E separator even when the chosen
        // protocol is binary. An empty object in reply means the server accepted it, so what
        // closes the connection later is the frame and not the handshake.
        await socket.SendAsync(Encoding.UTF8.GetBytes("{\"protocol\":\"messagepack\",\"version\":1}\u001e"), WebSocketMessageType.Text, true, CancellationToken.None);
        var buffer = new byte[256];
        var handshake = await socket.ReceiveAsync(buffer, CancellationToken.None);
        Assert.Equal("{}\u001e", Encoding.UTF8.GetString(buffer, 0, handshake.Count));

        await socket.SendAsync(frame, WebSocketMessageType.Binary, true, CancellationToken.None);
        var closed = false;
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        try
        {
            // Reads past anything sent before the close. A close message and a connection cut
            // without one, which throws WebSocketException, both count as closed; if neither comes
            // in 10 seconds, the cancelled receive fails the test.
            while (!closed)
                closed = (await socket.ReceiveAsync(buffer, timeout.Token)).MessageType == WebSocketMessageType.Close;
        }
        catch (WebSocketException)
        {
            closed = true;
        }
        Assert.True(closed, what);

        await creator.Connection.SendAsync(RoomHubMethods.Call,
            new RoomCallRequest(1001, "StillHere", RoomCallTarget.Others, [], 0));
        var call = await joiner.Calls.Reader.ReadAsync().AsTask().WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal("StillHere", call.Method);
    }

    private sealed class Client : IAsyncDisposable
    {
        private Client(HubConnection connection) => Connection = connection;

        public HubConnection Connection { get; }

        /// <summary>
        /// Completes once, with the first snapshot; TrySetResult ignores later ones. Continuations
        /// run asynchronously so that test code does not run inside the connection's message
        /// handler.
        /// </summary>
        public TaskCompletionSource<RoomSnapshot> Joined { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        /// <summary>
        /// Unbounded, so the handler's TryWrite does not drop a call that arrives before the test
        /// reads it.
        /// </summary>
        public Channel<RoomCallMessage> Calls { get; } = Channel.CreateUnbounded<RoomCallMessage>();

        /// <summary>
        /// The handlers are registered before the connection starts, so no early push is missed.
        /// Skipping negotiation is possible because WebSockets is the one transport allowed. A
        /// refused nickname fails the test here.
        /// </summary>
        public static async Task<Client> ConnectAsync(Uri server, string nickName)
        {
            var connection = new HubConnectionBuilder()
                .WithUrl(new Uri(server, RoomPaths.Hub.TrimStart('/')), HttpTransportType.WebSockets, o => o.SkipNegotiation = true)
                .AddMessagePackProtocol()
                .Build();
            var client = new Client(connection);
            connection.On<RoomSnapshot>(RoomClientMethods.Joined, s => client.Joined.TrySetResult(s));
            connection.On<RoomCallMessage>(RoomClientMethods.Called, c => client.Calls.Writer.TryWrite(c));
            await connection.StartAsync();
            var named = await connection.InvokeAsync<RoomReply>(RoomHubMethods.SetNickName, nickName);
            Assert.True(named.Ok, named.Message);
            return client;
        }

        public async ValueTask DisposeAsync() => await Connection.DisposeAsync();
    }
}
