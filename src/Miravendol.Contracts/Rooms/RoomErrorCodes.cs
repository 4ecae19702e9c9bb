namespace Miravendol.Contracts.Rooms;

/// <summary>The codes of join-random-failed and create-room-failed.</summary>
public static class RoomErrorCodes
{
    /// <summary>No open room that is not full matches the filter.</summary>
    public const short NoMatchFound = 32760;

    /// <summary>The service takes no more rooms.</summary>
    public const short ServerFull = 32762;

    /// <summary>The request was malformed or not allowed (not connected, already in a room).</summary>
    public const short InvalidOperation = -2;
}
