using System.Diagnostics.Metrics;

namespace Miravendol.Server.Operations;

/// <summary>
/// Counts what is queued for the room clients of this node and not yet sent: messages, and bytes for an outbox that
/// knows the size of what it queues. Each outbox reports a message when it queues it and again when it has sent
/// (or dropped) it, so the counters come back to zero when nothing waits.
/// </summary>
public sealed class OutboxMeter
{
    private readonly UpDownCounter<long> _messages;
    private readonly UpDownCounter<long> _bytes;

    internal OutboxMeter(Meter meter)
    {
        _messages = meter.CreateUpDownCounter<long>("miravendol.rooms.outbox.messages", "{message}", "Messages queued for room clients and not yet sent");
        _bytes = meter.CreateUpDownCounter<long>("miravendol.rooms.outbox.bytes", "By", "Bytes queued for room clients and not yet sent");
    }

    public void Queued(long bytes = 0)
    {
        _messages.Add(1);
        if (bytes != 0)
            _bytes.Add(bytes);
    }

    public void Sent(long bytes = 0)
    {
        _messages.Add(-1);
        if (bytes != 0)
            _bytes.Add(-bytes);
    }
}
