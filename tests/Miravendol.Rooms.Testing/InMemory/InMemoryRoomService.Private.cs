/*
 * Passes private-room requests straight to the hub and hands its posted answers to the listener if
 * that also implements IPrivateRoomListener; otherwise the answers are dropped.
 */
using Miravendol.Game.Platform;

namespace Miravendol.Rooms.Testing.InMemory;

/// <summary>Private rooms through the in-memory hub.</summary>
public sealed partial class InMemoryRoomService : IPrivateRooms
{
    public void CreatePrivateRoom(RoomCreateOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        _hub.CreatePrivate(this, options);
    }

    /// <summary>
    /// A null code is passed on as an empty string, so the hub's typed argument is not null.
    /// </summary>
    public void JoinRoomByCode(string code, RoomCreateOptions? createIfPending = null) => _hub.JoinByCode(this, code ?? "", createIfPending);

    public void ReserveRoomCode() => _hub.Reserve(this);

    internal void DeliverRoomCode(string code) => (Listener as IPrivateRoomListener)?.OnRoomCode(code);

    internal void DeliverRoomCodeReserved(string code) => (Listener as IPrivateRoomListener)?.OnRoomCodeReserved(code);

    internal void DeliverJoinByCodeFailed(short code, string message) => (Listener as IPrivateRoomListener)?.OnJoinByCodeFailed(code, message);
}
