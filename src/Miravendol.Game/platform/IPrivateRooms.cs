namespace Miravendol.Game.Platform;

/// <summary>
/// Private rooms of the room service, opened and joined by a code (a room service that has them implements this
/// beside <see cref="IRoomService"/>). A random join never finds a private room. The answers reach the listener's
/// <see cref="IPrivateRoomListener"/> side, on the main thread.
/// </summary>
public interface IPrivateRooms
{
    /// <summary>Opens a private room and joins it → created room, joined room and its code; or create-room failed.</summary>
    void CreatePrivateRoom(RoomCreateOptions options);

    /// <summary>
    /// Joins the room of <paramref name="code"/> → joined room, or join-by-code failed. A reserved code whose room
    /// is not open yet is opened with <paramref name="createIfPending"/> (created room, then joined room).
    /// </summary>
    void JoinRoomByCode(string code, RoomCreateOptions? createIfPending = null);

    /// <summary>From inside a room: a code for a private room to open later → code reserved, or a service error.</summary>
    void ReserveRoomCode();
}
