namespace Miravendol.Server.Rooms.Grains;

/// <summary>
/// How rooms and nodes notice each other gone. Each node says for each of its connections in a room, every
/// <see cref="TouchEvery"/>, that the connection is still there; a room drops a player it has not heard of for
/// <see cref="SeatTimeout"/>, and a node tells its client the room is gone when the room has not answered for as
/// long. Either way a survivor hears of it well within 10 seconds.
/// </summary>
public static class RoomLiveness
{
    public static readonly TimeSpan TouchEvery = TimeSpan.FromSeconds(1.5);

    /// <summary>How long one touch may take before it counts as no answer.</summary>
    public static readonly TimeSpan TouchTimeout = TimeSpan.FromSeconds(1.5);

    public static readonly TimeSpan SeatTimeout = TimeSpan.FromSeconds(5);

    public static readonly TimeSpan SweepEvery = TimeSpan.FromSeconds(1);

    /// <summary>How long a new room waits for the matchmakers before its creator is seated anyway.</summary>
    public static readonly TimeSpan ListingTimeout = TimeSpan.FromSeconds(2);

    /// <summary>How long a room not yet listed keeps trying to list itself.</summary>
    public static readonly TimeSpan RelistFor = TimeSpan.FromSeconds(30);
}
