using System.Diagnostics.Metrics;

namespace Miravendol.Server.Operations;

/// <summary>
/// The server's own measurements, under the meter "Miravendol.Server": rooms open on this node, duels started and
/// finished, registrations, requests refused (by cause) and what waits in the rooms' outboxes.
/// </summary>
public sealed class ServerMetrics
{
    public const string MeterName = "Miravendol.Server";

    private readonly UpDownCounter<long> _openRooms;
    private readonly Counter<long> _duelsStarted;
    private readonly Counter<long> _duelsFinished;
    private readonly Counter<long> _registrations;
    private readonly Counter<long> _refusals;
    private readonly Histogram<double> _roomRequests;

    /// <summary>Bucket bounds, in seconds, of the room service's timings: fine below a millisecond, up to a second.</summary>
    internal static readonly IReadOnlyList<double> TimingBuckets =
        [0.0001, 0.00025, 0.0005, 0.001, 0.0025, 0.005, 0.01, 0.02, 0.05, 0.1, 0.25, 0.5, 1];

    public ServerMetrics(IMeterFactory meters)
    {
        var meter = meters.Create(MeterName);
        _openRooms = meter.CreateUpDownCounter<long>("miravendol.rooms.open", "{room}", "Rooms open on this node");
        _duelsStarted = meter.CreateCounter<long>("miravendol.duels.started", "{duel}", "Rooms that filled up, so their duel began");
        _duelsFinished = meter.CreateCounter<long>("miravendol.duels.finished", "{duel}", "Rooms whose duel began and that have since ended");
        _registrations = meter.CreateCounter<long>("miravendol.registrations", "{registration}", "New players and new accounts");
        _refusals = meter.CreateCounter<long>("miravendol.refusals", "{request}", "Requests refused, by cause");
        _roomRequests = meter.CreateHistogram("miravendol.rooms.request.duration", "s",
            "From a room request reaching the hub until its room has handled it (and queued what it sends)",
            advice: new InstrumentAdvice<double> { HistogramBucketBoundaries = TimingBuckets });
        Outbox = new OutboxMeter(meter);
    }

    /// <summary>What the rooms' outboxes on this node hold.</summary>
    public OutboxMeter Outbox { get; }

    public void RoomOpened() => _openRooms.Add(1);

    public void RoomClosed() => _openRooms.Add(-1);

    public void DuelStarted() => _duelsStarted.Add(1);

    public void DuelFinished() => _duelsFinished.Add(1);

    /// <summary>A new player ("player") or a new account ("account").</summary>
    public void Registered(string kind) => _registrations.Add(1, new KeyValuePair<string, object?>("kind", kind));

    /// <summary>How long a room request took, from the hub to the room's answer.</summary>
    public void RoomRequestHandled(TimeSpan elapsed) => _roomRequests.Record(elapsed.TotalSeconds);

    /// <summary>A refused request; <paramref name="cause"/> is one of a small fixed set (see <see cref="RefusalCauses"/>).</summary>
    public void Refused(string cause) => _refusals.Add(1, new KeyValuePair<string, object?>("cause", cause));
}
