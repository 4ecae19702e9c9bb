using System.Diagnostics.Metrics;

namespace Miravendol.Server.Operations;

/// <summary>
/// What is queued for the room clients of this node and not yet sent: messages, and bytes for an outbox that knows
/// the size of what it queues. Each outbox reports a message when it queues it and again when it has sent (or
/// dropped) it, so both come back to zero when nothing waits; and how long each message waited and took to send.
/// </summary>
public sealed class OutboxMeter
{
    private readonly Histogram<double> _waited;
    private readonly Histogram<double> _writing;
    private long _messages;
    private long _bytes;

    internal OutboxMeter(Meter meter)
    {
        meter.CreateObservableUpDownCounter("miravendol.rooms.outbox.messages", () => Volatile.Read(ref _messages), "{message}", "Messages queued for room clients and not yet sent");
        meter.CreateObservableUpDownCounter("miravendol.rooms.outbox.bytes", () => Volatile.Read(ref _bytes), "By", "Bytes queued for room clients and not yet sent");
        var buckets = new InstrumentAdvice<double> { HistogramBucketBoundaries = ServerMetrics.TimingBuckets };
        _waited = meter.CreateHistogram("miravendol.rooms.outbox.wait", "s", "How long a message waited in its outbox before its turn to be sent", advice: buckets);
        _writing = meter.CreateHistogram("miravendol.rooms.outbox.send", "s", "How long handing one message to its connection took", advice: buckets);
    }

    public void Queued(long bytes = 0)
    {
        Interlocked.Increment(ref _messages);
        if (bytes != 0)
            Interlocked.Add(ref _bytes, bytes);
    }

    /// <summary>One message's time in its outbox: waiting for its turn, then being handed to the connection.</summary>
    public void Timed(TimeSpan waited, TimeSpan writing)
    {
        _waited.Record(waited.TotalSeconds);
        _writing.Record(writing.TotalSeconds);
    }

    public void Sent(long bytes = 0)
    {
        Interlocked.Decrement(ref _messages);
        if (bytes != 0)
            Interlocked.Add(ref _bytes, -bytes);
    }
}
