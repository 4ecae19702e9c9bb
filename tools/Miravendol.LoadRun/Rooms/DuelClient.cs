using System.Diagnostics;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;
using Miravendol.Contracts.Levels;
using Miravendol.Contracts.Rooms;
using Miravendol.Server.Rooms.Duel;

namespace Miravendol.LoadRun.Rooms;

/// <summary>
/// One duel player on the hub: joins or creates a room and reports the words it finds like the duel does; the
/// room referees them and sends the other player the new score. The sender notes when it reported each word, so
/// the receiver measures delivery from the report to the score (both share this process's clock).
/// </summary>
internal sealed class DuelClient : IAsyncDisposable
{
    /// <summary>The level the load duels play: the shipped one with the most words, so a minute of reports lasts.</summary>
    private static readonly (int World, int Level, string[] Words) Played = MostWords();

    public static string[] Words => Played.Words;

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
            if (call.Method != DuelCalls.ScoreUpdateOther || call.Arguments is not [{ Number: var score }] || Opponent is not { } sender)
                return;
            Deliveries.Add(Stopwatch.GetTimestamp() - sender.ReportedAt(score));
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

    public static async Task<DuelClient> ConnectAsync(Uri server, string nickName, bool messagePack = false)
    {
        var builder = new HubConnectionBuilder()
            .WithUrl(new Uri(server, RoomPaths.Hub.TrimStart('/')), HttpTransportType.WebSockets, o => o.SkipNegotiation = true);
        if (messagePack)
            builder.AddMessagePackProtocol();
        var connection = builder.Build();
        var client = new DuelClient(connection);
        await connection.StartAsync();
        var reply = await connection.InvokeAsync<RoomReply>(RoomHubMethods.SetNickName, nickName);
        if (!reply.Ok)
            throw new InvalidOperationException(reply.Message);
        return client;
    }

    public static Dictionary<string, RoomValue> Filter(string mode) => new() { ["mode"] = RoomValue.FromText(mode) };

    /// <summary>The other player of this client's room, whose reports this client's scores come from.</summary>
    public DuelClient? Opponent { get; set; }

    private readonly long[] _reportedAt = new long[Words.Length + 1];

    private long ReportedAt(int score) => score > 0 && score < _reportedAt.Length ? Volatile.Read(ref _reportedAt[score]) : 0;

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

    /// <summary>The level message that starts the room's referee, as the duel's joiner sends it.</summary>
    public Task StartDuelAsync() =>
        _connection.SendAsync(RoomHubMethods.Call,
            new RoomCallRequest(DuelCalls.ScreenView, DuelCalls.LevelUpdateOther, RoomCallTarget.Others, [RoomValue.Int(Played.World), RoomValue.Int(Played.Level)], 0));

    /// <summary>Reports the level's next word; the room scores it, so the score it sends across is the number of words.</summary>
    public Task ReportWordAsync()
    {
        if (Sent >= Words.Length)
            return Task.CompletedTask;
        Sent++;
        Volatile.Write(ref _reportedAt[Sent], Stopwatch.GetTimestamp());
        return _connection.SendAsync(RoomHubMethods.ReportWord, Words[Sent - 1]);
    }

    private static (int, int, string[]) MostWords()
    {
        var levels = DuelLevels.Find().Folder;
        var best = (World: 0, Level: 0, Words: Array.Empty<string>());
        for (var world = 0; world < DuelLevels.Worlds; world++)
            for (var level = 0; File.Exists(Path.Combine(levels, LevelFile.RelativePath(world, level))); level++)
            {
                if (!LevelFile.TryParse(File.ReadAllBytes(Path.Combine(levels, LevelFile.RelativePath(world, level))), out var texts, out _))
                    continue;
                var words = LevelFile.Words(texts.Answers).Concat(LevelFile.Words(texts.ValidWords)).Distinct(StringComparer.Ordinal).ToArray();
                if (words.Length > best.Words.Length)
                    best = (world, level, words);
            }
        return best;
    }

    public async ValueTask DisposeAsync() => await _connection.DisposeAsync();
}
