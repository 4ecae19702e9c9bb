namespace Miravendol.Contracts.Rooms;

/// <summary>Who receives a remote call.</summary>
public enum RoomCallTarget
{
    /// <summary>Every other player in the room, not the sender.</summary>
    Others = 0,
    /// <summary>Every player including the sender, and kept in the room for players who join later.</summary>
    AllBuffered = 1,
    /// <summary>One given player.</summary>
    Player = 2,
}
