using System.Diagnostics;
using System.Globalization;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Miravendol.Contracts.Rooms;

namespace Miravendol.LoadRun.Rooms;

/// <summary>
/// One duel player on the hub: joins or creates a room and sends its score like the duel does. Each call carries
/// its send time, so the receiver measures delivery (sender and receiver share this process's clock).
/// </summary>
internal sealed class DuelClient : IAsyncDisposable
{
    public const string ScoreMethod = "ScoreUpdateOther";

    private readonly HubConnection _connection;
    private TaskCompletionSource<RoomSnapshot> _joined = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private DuelClient(HubConnection connection)
    {
        _connection = connection;
        // SignalR runs one handler of a connection at a time, so these lists need no lock.
        connection.On<RoomSnapshot>(RoomClientMethods.Joined, s => _joined.TrySetResult(s));
        connection.On<RoomCallMessage>(RoomClientMethods.Called, call =>
        {
            if (call.Method == "Flood")
                Floods++;
            if (call.Method != ScoreMethod || call.Arguments is not [{ Number: var score }, { Text: { } sent }])
                return;
            Deliveries.Add(Stopwatch.GetTimestamp() - long.Parse(sent, CultureInfo.InvariantCulture));
            if (score <= _lastScore)
                OutOfOrder++;
            _lastScore = score;
        });
        connection.On<string>(RoomClientMethods.Error, _ => Interlocked.Increment(ref _errors));
    }

    private int _errors;
    private int _lastScore;

    /// <summary>Calls of the flooding client that got through its rate.</summary>
    public int Floods { get; private set; }

    /// <summary>Calls that came after a later one of the same sender.</summary>
    public int OutOfOrder { get; private set; }

    /// <summary>Delivery times of the other player's calls, in stopwatch ticks.</summary>
    public List<long> Deliveries { get; } = [];

    public int Errors => Volatile.Read(ref _errors);

    public int Sent { get; private set; }

    public int Actor { get; private set; }

    public string RoomId { get; private set; } = "";

    public static async Task<DuelClient> ConnectAsync(Uri server, string nickName)
    {
        var connection = new HubConnectionBuilder()
            .WithUrl(new Uri(server, RoomPaths.Hub.TrimStart('/')), HttpTransportType.WebSockets, o => o.SkipNegotiation = true)
            .Build();
        var client = new DuelClient(connection);
        await connection.StartAsync();
        var reply = await connection.InvokeAsync<RoomReply>(RoomHubMethods.SetNickName, nickName);
        if (!reply.Ok)
            throw new InvalidOperationException(reply.Message);
        return client;
    }

    public static Dictionary<string, RoomValue> Filter(string mode) => new() { ["mode"] = RoomValue.FromText(mode) };

    public async Task<bool> CreateAsync(string mode)
    {
        var reply = await _connection.InvokeAsync<RoomReply>(RoomHubMethods.CreateRoom,
            new RoomCreateRequest(2, Filter(mode), ["mode"], false, true));
        return reply.Ok && await SeatedAsync();
    }

    public async Task<bool> JoinRandomAsync(string mode)
    {
        var reply = await _connection.InvokeAsync<RoomReply>(RoomHubMethods.JoinRandomRoom, new RoomJoinRandomRequest(Filter(mode), 2));
        return reply.Ok && await SeatedAsync();
    }

    private async Task<bool> SeatedAsync()
    {
        var snapshot = await _joined.Task.WaitAsync(TimeSpan.FromSeconds(30));
        Actor = snapshot.LocalActor;
        RoomId = snapshot.RoomId;
        return true;
    }

    public Task SendScoreAsync(int score)
    {
        Sent++;
        var sent = Stopwatch.GetTimestamp().ToString(CultureInfo.InvariantCulture);
        return _connection.SendAsync(RoomHubMethods.Call,
            new RoomCallRequest(Actor * RoomViewIds.PerActor + 1, ScoreMethod, RoomCallTarget.Others, [RoomValue.Int(score), RoomValue.FromText(sent)], 0));
    }

    public async ValueTask DisposeAsync() => await _connection.DisposeAsync();
}
