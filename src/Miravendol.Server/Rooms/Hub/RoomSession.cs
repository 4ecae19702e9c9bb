using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.SignalR;
using Miravendol.Contracts.Rooms;
using Miravendol.Server.Operations;
using Miravendol.Server.Rooms.Duel;
using Miravendol.Server.Rooms.Grains;

namespace Miravendol.Server.Rooms.Hub;

/// <summary>
/// One connection's side of the room service: its nickname, the room it joined and its player number there. The
/// hub runs one request of a connection at a time; the node's seat keeper also reads the room and may end it when
/// the room is gone, so the seat changes under a lock.
/// </summary>
internal sealed class RoomSession
{
    private readonly Lock _gate = new();
    private Guid? _roomId;
    private int _actorNumber;

    // Fires once the transport has finished with the connection: what was written to it has gone out.
    private readonly CancellationToken _closed;

    public RoomSession(HubCallerContext context, IClientProxy client, TimeProvider time, OutboxMeter meter)
    {
        Outbox = new RoomOutbox(client, context.Abort, meter);
        Observer = new RoomObserver(Outbox);
        Rate = new CallRate(RoomLimits.CallsPerSecond, RoomLimits.AbusiveRefusalsPerSecond, time);
        Abort = context.Abort;
        _closed = context.Features.Get<IConnectionLifetimeFeature>()?.ConnectionClosed ?? CancellationToken.None;
    }

    public RoomOutbox Outbox { get; }

    /// <summary>Kept here: Orleans holds observer objects only weakly.</summary>
    public RoomObserver Observer { get; }

    public IRoomObserver? ObserverReference { get; set; }

    public CallRate Rate { get; }

    /// <summary>Closes this connection from the server's side.</summary>
    public Action Abort { get; }

    public string NickName { get; set; } = "";

    /// <summary>The backend player this connection plays for, once it said so.</summary>
    public DuelPlayer? Player { get; set; }

    public Guid? RoomId { get { lock (_gate) return _roomId; } }

    public int ActorNumber { get { lock (_gate) return _actorNumber; } }

    /// <summary>The room and player number together, as one seat.</summary>
    public (Guid Room, int Actor)? Seat { get { lock (_gate) return _roomId is { } room ? (room, _actorNumber) : null; } }

    /// <summary>When the room last answered that it holds this connection's player.</summary>
    public long LastAnswered { get; set; }

    public void Sit(Guid room, int actor, long now)
    {
        lock (_gate)
        {
            _roomId = room;
            _actorNumber = actor;
            LastAnswered = now;
        }
    }

    /// <summary>Leaves <paramref name="room"/> if this connection is still in it; false when it had moved on.</summary>
    public bool Unseat(Guid room)
    {
        lock (_gate)
        {
            if (_roomId != room)
                return false;
            _roomId = null;
            _actorNumber = 0;
            return true;
        }
    }

    /// <summary>
    /// Tells the client why (after everything already queued for it), closes the connection and waits until the
    /// transport has sent what it held. A send completes once the message is handed to the connection, not once it is
    /// on the wire; the stopping server cuts every connection still open right after this, which would lose it.
    /// </summary>
    public async Task DisconnectAsync(string cause)
    {
        Outbox.Post(RoomClientMethods.Disconnecting, cause);
        await Outbox.CloseAsync();
        Abort();
        if (!_closed.CanBeCanceled)
            return;
        try
        {
            await Task.Delay(Timeout.Infinite, _closed);
        }
        catch (OperationCanceledException)
        {
            // Closed.
        }
    }
}
