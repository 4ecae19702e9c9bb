using System.Diagnostics.Metrics;

namespace Miravendol.Server.Operations;

/// <summary>
/// The server's own measurements, under the meter "Miravendol.Server": rooms open on this node, duels started and
/// finished, registrations, requests refused (by cause), how long room requests take and what waits in the rooms'
/// outboxes. The untagged ones are read when scraped, so they show (at zero) from the start. One set per process, as
/// its meters are: several servers in one process (tests) count together.
/// </summary>
public sealed class ServerMetrics
{
    public const string MeterName = "Miravendol.Server";

    /// <summary>Bucket bounds, in seconds, of the room service's timings: fine below a millisecond, up to a second.</summary>
    internal static readonly IReadOnlyList<double> TimingBuckets =
        [0.0001, 0.00025, 0.0005, 0.001, 0.0025, 0.005, 0.01, 0.02, 0.05, 0.1, 0.25, 0.5, 1];

    private readonly Counter<long> _registrations;
    private readonly Counter<long> _refusals;
    private readonly Histogram<double> _roomRequests;
    private long _openRooms;
    private long _duelsStarted;
    private long _duelsFinished;

    private ServerMetrics(Meter meter)
    {
        meter.CreateObservableUpDownCounter("miravendol.rooms.open", () => Volatile.Read(ref _openRooms), "{room}", "Rooms open on this node");
        meter.CreateObservableCounter("miravendol.duels.started", () => Volatile.Read(ref _duelsStarted), "{duel}", "Rooms that filled up, so their duel began");
        meter.CreateObservableCounter("miravendol.duels.finished", () => Volatile.Read(ref _duelsFinished), "{duel}", "Rooms whose duel began and that have since ended");
        _registrations = meter.CreateCounter<long>("miravendol.registrations", "{registration}", "New players and new accounts");
        _refusals = meter.CreateCounter<long>("miravendol.refusals", "{request}", "Requests refused, by cause");
        _roomRequests = meter.CreateHistogram("miravendol.rooms.request.duration", "s",
            "From the hub asking a room until the room has answered (having queued what it sends)",
            advice: new InstrumentAdvice<double> { HistogramBucketBoundaries = TimingBuckets });
        Outbox = new OutboxMeter(meter);
    }

    /// <summary>This process's measurements.</summary>
    public static ServerMetrics Process { get; } = new(new Meter(MeterName));

    /// <summary>What the rooms' outboxes on this node hold.</summary>
    public OutboxMeter Outbox { get; }

    public void RoomOpened() => Interlocked.Increment(ref _openRooms);

    public void RoomClosed() => Interlocked.Decrement(ref _openRooms);

    public void DuelStarted() => Interlocked.Increment(ref _duelsStarted);

    public void DuelFinished() => Interlocked.Increment(ref _duelsFinished);

    /// <summary>A new player ("player") or a new account ("account").</summary>
    public void Registered(string kind) => _registrations.Add(1, new KeyValuePair<string, object?>("kind", kind));

    /// <summary>How long a room request took, from the hub to the room's answer.</summary>
    public void RoomRequestHandled(TimeSpan elapsed) => _roomRequests.Record(elapsed.TotalSeconds);

    /// <summary>A refused request; <paramref name="cause"/> is one of a small fixed set (see <see cref="RefusalCauses"/>).</summary>
    public void Refused(string cause) => _refusals.Add(1, new KeyValuePair<string, object?>("cause", cause));
}
