namespace Miravendol.Contracts.Rooms;

/// <summary>The codes of join-random-failed and create-room-failed, and of the hub's replies.</summary>
public static class RoomErrorCodes
{
    public const short Ok = 0;

    /// <summary>No open room that is not full matches the filter.</summary>
    public const short NoMatchFound = 32760;

    /// <summary>The service takes no more rooms.</summary>
    public const short ServerFull = 32762;

    /// <summary>The request was malformed or not allowed (not connected, already in a room).</summary>
    public const short InvalidOperation = -2;

    public const short RoomFull = 32765;

    public const short RoomClosed = 32764;

    /// <summary>The room has ended (everyone left).</summary>
    public const short RoomNotFound = 32758;

    /// <summary>This connection is already in a room (one room per connection).</summary>
    public const short AlreadyInRoom = 32750;

    /// <summary>The request broke a rule or a cap; the message says which.</summary>
    public const short Refused = 32752;

    /// <summary>The server's room service is not running or did not answer.</summary>
    public const short Unavailable = 32753;
}
