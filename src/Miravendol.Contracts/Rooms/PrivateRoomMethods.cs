namespace Miravendol.Contracts.Rooms;

/// <summary>
/// The hub methods of private rooms: rooms that only their code opens. A random join never finds one, and one
/// left alone for <see cref="RoomCodes.Alone"/> takes nobody more.
/// </summary>
public static class PrivateRoomMethods
{
    /// <summary>(<see cref="RoomCreateRequest"/>) → <see cref="RoomCodeReply"/>; on success <see cref="RoomClientMethods.Joined"/> follows.</summary>
    public const string CreatePrivateRoom = "CreatePrivateRoom";

    /// <summary>
    /// (string code, <see cref="RoomCreateRequest"/>? createIfPending) → <see cref="RoomReply"/>: joins the room of a
    /// code (<see cref="RoomCodes.Wrong"/>, <see cref="RoomCodes.Expired"/>). A reserved code whose room nobody has
    /// opened yet is opened with <c>createIfPending</c> by whoever comes first.
    /// </summary>
    public const string JoinRoomByCode = "JoinRoomByCode";

    /// <summary>() → <see cref="RoomCodeReply"/>: a code for a private room to be opened later (a rematch), allowed in a room.</summary>
    public const string ReserveRoomCode = "ReserveRoomCode";
}
