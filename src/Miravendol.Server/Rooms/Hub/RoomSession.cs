using Microsoft.AspNetCore.SignalR;
using Miravendol.Contracts.Rooms;
using Miravendol.Server.Operations;
using Miravendol.Server.Rooms.Grains;

namespace Miravendol.Server.Rooms.Hub;

/// <summary>
/// One connection's side of the room service: its nickname, the room it joined and its player number there. The
/// hub runs one request of a connection at a time, so only one thread touches this at once.
/// </summary>
internal sealed class RoomSession
{
    public RoomSession(HubCallerContext context, IClientProxy client, TimeProvider time, OutboxMeter meter)
    {
        Outbox = new RoomOutbox(client, context.Abort, meter);
        Observer = new RoomObserver(Outbox);
        Rate = new CallRate(RoomLimits.CallsPerSecond, RoomLimits.AbusiveRefusalsPerSecond, time);
        Abort = context.Abort;
    }

    public RoomOutbox Outbox { get; }

    /// <summary>Kept here: Orleans holds observer objects only weakly.</summary>
    public RoomObserver Observer { get; }

    public IRoomObserver? ObserverReference { get; set; }

    public CallRate Rate { get; }

    /// <summary>Closes this connection from the server's side.</summary>
    public Action Abort { get; }

    public string NickName { get; set; } = "";

    public Guid? RoomId { get; set; }

    public int ActorNumber { get; set; }

    /// <summary>Tells the client why (after everything already queued for it), then closes the connection.</summary>
    public async Task DisconnectAsync(string cause)
    {
        Outbox.Post(RoomClientMethods.Disconnecting, cause);
        await Outbox.CloseAsync();
        Abort();
    }
}
