namespace Miravendol.Contracts.Rooms;

/// <summary>
/// Why the server told a client that its room is gone (<see cref="RoomClientMethods.RoomLost"/>). The connection
/// stays open and may open or join another room at once.
/// </summary>
public static class RoomLostCause
{
    /// <summary>The server node that held the room stopped answering, or the room no longer knows this player.</summary>
    public const string RoomGone = "room gone";
}
