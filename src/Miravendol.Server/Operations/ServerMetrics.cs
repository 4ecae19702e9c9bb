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

    public ServerMetrics(IMeterFactory meters)
    {
        var meter = meters.Create(MeterName);
        _openRooms = meter.CreateUpDownCounter<long>("miravendol.rooms.open", "{room}", "Rooms open on this node");
        _duelsStarted = meter.CreateCounter<long>("miravendol.duels.started", "{duel}", "Rooms that filled up, so their duel began");
        _duelsFinished = meter.CreateCounter<long>("miravendol.duels.finished", "{duel}", "Rooms whose duel began and that have since ended");
        _registrations = meter.CreateCounter<long>("miravendol.registrations", "{registration}", "New players and new accounts");
        _refusals = meter.CreateCounter<long>("miravendol.refusals", "{request}", "Requests refused, by cause");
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

    /// <summary>A refused request; <paramref name="cause"/> is one of a small fixed set (see <see cref="RefusalCauses"/>).</summary>
    public void Refused(string cause) => _refusals.Add(1, new KeyValuePair<string, object?>("cause", cause));
}
