using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Threading.Channels;

namespace Miravendol.Server.Tests.Rooms;

/// <summary>
/// A bare WebSocket speaking SignalR's JSON protocol by hand, so a test can send what no well-behaved client
/// would: broken JSON, wrong argument types, oversized frames, forged ids; and drop the socket without a goodbye.
/// </summary>
internal sealed class RawHubSocket : IAsyncDisposable
{
    private const char Separator = '\u001e';

    private readonly ClientWebSocket _socket = new();
    private readonly Channel<JsonObject> _messages = Channel.CreateUnbounded<JsonObject>();
    private readonly TaskCompletionSource _closed = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int _invocations;

    public static async Task<RawHubSocket> ConnectAsync(Uri server)
    {
        var raw = new RawHubSocket();
        var url = new UriBuilder(server) { Scheme = "ws", Path = "/rooms" }.Uri;
        await raw._socket.ConnectAsync(url, CancellationToken.None);
        await raw.SendTextAsync("{\"protocol\":\"json\",\"version\":1}" + Separator);
        _ = raw.ReadAsync();
        var handshake = await raw.NextAsync(m => true);
        Assert.False(handshake.ContainsKey("error"), handshake.ToJsonString());
        return raw;
    }

    /// <summary>Completes when the server has closed the connection.</summary>
    public Task Closed => _closed.Task;

    public Task SendTextAsync(string text) =>
        _socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, CancellationToken.None);

    /// <summary>A call the server answers; returns the completion message.</summary>
    public Task<JsonObject> InvokeAsync(string target, params object?[] arguments) => InvokeWithinAsync(10, target, arguments);

    /// <summary>As <see cref="InvokeAsync"/>, waiting up to <paramref name="seconds"/> for the answer.</summary>
    public async Task<JsonObject> InvokeWithinAsync(double seconds, string target, params object?[] arguments)
    {
        var id = (++_invocations).ToString(System.Globalization.CultureInfo.InvariantCulture);
        await SendTextAsync(Invocation(target, arguments, id));
        return await NextAsync(m => (int?)m["type"] == 3 && (string?)m["invocationId"] == id, seconds);
    }

    /// <summary>A call without an answer, as the game's client sends most of them.</summary>
    public Task SendAsync(string target, params object?[] arguments) => SendTextAsync(Invocation(target, arguments, null));

    /// <summary>The next call of the server to this client with this name.</summary>
    public Task<JsonObject> NextCallAsync(string target) => NextAsync(m => (int?)m["type"] == 1 && (string?)m["target"] == target);

    /// <summary>What came from the server and no wait has taken yet (pings left out).</summary>
    public List<JsonObject> Skipped { get; } = [];

    /// <summary>Takes the first message, already here or still to come, that <paramref name="wanted"/> picks.</summary>
    public async Task<JsonObject> NextAsync(Func<JsonObject, bool> wanted, double seconds = 10)
    {
        var waiting = Skipped.FindIndex(m => wanted(m));
        if (waiting >= 0)
        {
            var found = Skipped[waiting];
            Skipped.RemoveAt(waiting);
            return found;
        }
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(seconds));
        while (true)
        {
            var message = await _messages.Reader.ReadAsync(timeout.Token);
            if (wanted(message))
                return message;
            if ((int?)message["type"] != 6)
                Skipped.Add(message);
        }
    }

    /// <summary>Drops the TCP connection with no close message, like a phone going out of range.</summary>
    public void Drop() => _socket.Abort();

    public async ValueTask DisposeAsync()
    {
        _socket.Abort();
        _socket.Dispose();
        await Task.CompletedTask;
    }

    private static string Invocation(string target, object?[] arguments, string? id)
    {
        var message = new JsonObject { ["type"] = 1, ["target"] = target, ["arguments"] = JsonSerializer.SerializeToNode(arguments, Json) };
        if (id is not null)
            message["invocationId"] = id;
        return message.ToJsonString() + Separator;
    }

    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web);

    private async Task ReadAsync()
    {
        var buffer = new byte[64 * 1024];
        var pending = new StringBuilder();
        try
        {
            while (true)
            {
                var result = await _socket.ReceiveAsync(buffer, CancellationToken.None);
                if (result.MessageType == WebSocketMessageType.Close)
                {
                    // Answer the close as any WebSocket client does; the server waits for it before it lets go.
                    await _socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, CancellationToken.None);
                    break;
                }
                pending.Append(Encoding.UTF8.GetString(buffer, 0, result.Count));
                var text = pending.ToString();
                var end = text.LastIndexOf(Separator);
                if (end < 0)
                    continue;
                foreach (var frame in text[..end].Split(Separator))
                    _messages.Writer.TryWrite(JsonNode.Parse(frame)!.AsObject());
                pending.Clear().Append(text[(end + 1)..]);
            }
        }
        catch (Exception e) when (e is WebSocketException or ObjectDisposedException or OperationCanceledException)
        {
            // Closed under us.
        }
        _closed.TrySetResult();
    }
}
