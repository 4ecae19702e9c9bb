namespace Miravendol.Contracts.Rooms;

/// <summary>Where the room service listens on the game's server.</summary>
public static class RoomPaths
{
    /// <summary>The SignalR hub of the rooms, relative to the server's base address.</summary>
    public const string Hub = "/rooms";
}
