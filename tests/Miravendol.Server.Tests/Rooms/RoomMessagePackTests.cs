using System.Threading.Channels;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;
using Miravendol.Contracts.Rooms;
using Miravendol.Server.Tests.Support;

namespace Miravendol.Server.Tests.Rooms;

/// <summary>The hub speaks MessagePack as well as JSON: the room's typed values and calls survive it unchanged.</summary>
public sealed class RoomMessagePackTests : IAsyncLifetime
{
    private TestBackend _backend = null!;

    public async Task InitializeAsync() => _backend = await TestBackend.StartSqliteAsync();

    public async Task DisposeAsync() => await _backend.DisposeAsync();

    [Fact]
    public async Task A_room_over_MessagePack_keeps_its_value_kinds_and_its_calls_reach_the_other_player()
    {
        await using var creator = await Client.ConnectAsync(_backend.Server.BaseAddress, "p1");
        await using var joiner = await Client.ConnectAsync(_backend.Server.BaseAddress, "p2");
        var mode = Guid.NewGuid().ToString("N");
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
        Assert.Equal(["p1", "p2"], snapshot.Players.Select(p => p.NickName));
        foreach (var (key, value) in properties)
            Assert.Equal(value, snapshot.Properties[key]);

        await creator.Connection.SendAsync(RoomHubMethods.Call,
            new RoomCallRequest(1001, "ScoreUpdateOther", RoomCallTarget.Others, [RoomValue.Int(12), RoomValue.FromText("سلام")], 0));
        var call = await joiner.Calls.Reader.ReadAsync().AsTask().WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal((1001, "ScoreUpdateOther", 1), (call.ViewId, call.Method, call.SenderActor));
        Assert.Equal([RoomValue.Int(12), RoomValue.FromText("سلام")], call.Arguments);
    }

    private sealed class Client : IAsyncDisposable
    {
        private Client(HubConnection connection) => Connection = connection;

        public HubConnection Connection { get; }

        public TaskCompletionSource<RoomSnapshot> Joined { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public Channel<RoomCallMessage> Calls { get; } = Channel.CreateUnbounded<RoomCallMessage>();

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
