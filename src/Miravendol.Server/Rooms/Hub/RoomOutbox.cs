using System.Diagnostics;
using System.Threading.Channels;
using Microsoft.AspNetCore.SignalR;
using Miravendol.Server.Operations;

namespace Miravendol.Server.Rooms.Hub;

/// <summary>
/// Everything sent to one client goes through here, one message after the other, so the client hears the room in
/// the order the room grain spoke. A client that falls this far behind is dropped rather than buffered forever.
/// </summary>
internal sealed class RoomOutbox
{
    private const int Capacity = 4096;

    private readonly Channel<(string Method, object?[] Arguments, long Queued)> _queue =
        Channel.CreateBounded<(string, object?[], long)>(new BoundedChannelOptions(Capacity) { SingleReader = true, FullMode = BoundedChannelFullMode.Wait });
    private readonly Task _pump;
    private readonly Action _overflow;
    private readonly OutboxMeter _meter;
    private volatile bool _closed;

    public RoomOutbox(IClientProxy client, Action overflow, OutboxMeter meter)
    {
        _overflow = overflow;
        _meter = meter;
        _pump = Task.Run(() => PumpAsync(client));
    }

    public void Post(string method, params object?[] arguments)
    {
        // A room may still push to a connection that has just closed; that goes nowhere.
        if (_queue.Writer.TryWrite((method, arguments, Stopwatch.GetTimestamp())))
            _meter.Queued();
        else if (!_closed)
            _overflow();
    }

    /// <summary>Stops sending; what is still queued is dropped with the connection.</summary>
    public Task CloseAsync()
    {
        _closed = true;
        _queue.Writer.TryComplete();
        return _pump;
    }

    private async Task PumpAsync(IClientProxy client)
    {
        await foreach (var (method, arguments, queued) in _queue.Reader.ReadAllAsync())
        {
            var turn = Stopwatch.GetTimestamp();
            try
            {
                await client.SendCoreAsync(method, arguments);
            }
            catch (Exception e) when (e is IOException or OperationCanceledException or InvalidOperationException)
            {
                // The connection is going; its close does the rest.
            }
            _meter.Timed(Stopwatch.GetElapsedTime(queued, turn), Stopwatch.GetElapsedTime(turn));
            _meter.Sent();
        }
    }
}
