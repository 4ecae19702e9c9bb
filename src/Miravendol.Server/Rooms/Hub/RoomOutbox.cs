using System.Diagnostics;
using System.Threading.Channels;
using Microsoft.AspNetCore.SignalR;
using Miravendol.Server.Operations;

namespace Miravendol.Server.Rooms.Hub;

/// <summary>
/// Everything sent to one client goes through here, one message after the other, so the client hears the room in
/// the order the room grain spoke. What waits is counted in bytes: a client that falls more than
/// <see cref="RoomLimits.MaxOutboxBytes"/> behind is dropped, and what it had waiting goes with it.
/// </summary>
internal sealed class RoomOutbox
{
    private readonly Channel<(string Method, object?[] Arguments, int Bytes, long Queued)> _queue =
        Channel.CreateUnbounded<(string, object?[], int, long)>(new UnboundedChannelOptions { SingleReader = false });
    private readonly Task _pump;
    private readonly Action _overflow;
    private readonly OutboxMeter _meter;
    private long _waitingBytes;
    private int _closed;

    public RoomOutbox(IClientProxy client, Action overflow, OutboxMeter meter)
    {
        _overflow = overflow;
        _meter = meter;
        _pump = Task.Run(() => PumpAsync(client));
    }

    /// <summary>Bytes waiting to be sent.</summary>
    public long WaitingBytes => Interlocked.Read(ref _waitingBytes);

    public void Post(string method, params object?[] arguments)
    {
        // A room may still push to a connection that has just closed; that goes nowhere.
        if (Volatile.Read(ref _closed) != 0)
            return;
        var bytes = RoomMessageBytes.Of(method, arguments);
        if (Interlocked.Add(ref _waitingBytes, bytes) > RoomLimits.MaxOutboxBytes)
        {
            Interlocked.Add(ref _waitingBytes, -bytes);
            Drop();
            _overflow();
            return;
        }
        if (_queue.Writer.TryWrite((method, arguments, bytes, Stopwatch.GetTimestamp())))
            _meter.Queued(bytes);
        else
            Interlocked.Add(ref _waitingBytes, -bytes);
    }

    /// <summary>Takes nothing more; what is queued still goes out (to a closed connection, nowhere) and then the pump ends.</summary>
    public Task CloseAsync()
    {
        _queue.Writer.TryComplete();
        return _pump;
    }

    // Closes the queue and lets go of everything in it at once, rather than when the connection is collected.
    private void Drop()
    {
        if (Interlocked.Exchange(ref _closed, 1) != 0)
            return;
        _queue.Writer.TryComplete();
        while (_queue.Reader.TryRead(out var dropped))
            Release(dropped.Bytes);
    }

    private void Release(int bytes)
    {
        Interlocked.Add(ref _waitingBytes, -bytes);
        _meter.Sent(bytes);
    }

    private async Task PumpAsync(IClientProxy client)
    {
        await foreach (var (method, arguments, bytes, queued) in _queue.Reader.ReadAllAsync())
        {
            var turn = Stopwatch.GetTimestamp();
            try
            {
                if (Volatile.Read(ref _closed) == 0)
                    await client.SendCoreAsync(method, arguments);
            }
            catch (Exception e) when (e is IOException or OperationCanceledException or InvalidOperationException)
            {
                // The connection is going; its close does the rest.
            }
            _meter.Timed(Stopwatch.GetElapsedTime(queued, turn), Stopwatch.GetElapsedTime(turn));
            Release(bytes);
        }
    }
}
