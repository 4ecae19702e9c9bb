namespace Miravendol.Server.Rooms.Private;

/// <summary>
/// One private room's code (the grain's key), pointing at the room it opens. Times come from the caller's clock,
/// so the five minutes alone are counted by the server's own time provider.
/// </summary>
public interface IRoomCodeGrain : IGrainWithStringKey
{
    /// <summary>Takes the code for <paramref name="room"/>; false when it still points at a room that may take a friend.</summary>
    Task<bool> Claim(Guid room, DateTimeOffset now);

    /// <summary>The room the code opens now, or why it opens none.</summary>
    Task<RoomCodeLookup> Find(DateTimeOffset now);

    /// <summary>The friend is in: the code has done its work and opens nothing more.</summary>
    Task Used();
}
