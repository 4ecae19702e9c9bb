namespace Miravendol.Server.Rooms;

/// <summary>The caps every connection lives under. A request past one is refused with a message to that client.</summary>
public static class RoomLimits
{
    public const int MaxPlayers = 16;
    public const int MaxKeyLength = 32;
    public const int MaxTextLength = 256;
    public const int MaxInts = 32;
    public const int MaxRoomProperties = 32;
    public const int MaxPlayerProperties = 16;
    public const int MaxLobbyProperties = 4;
    public const int MaxMethodLength = 64;
    public const int MaxTemplateLength = 64;
    public const int MaxArguments = 16;
    public const int MaxObjectsPerPlayer = 999;
    public const int MaxBufferedCalls = 512;

    // Every cap below counts bytes (texts as UTF-8, 4 a number), so no count cap can be filled with giants.

    /// <summary>One value: its kind's payload and nothing else, at most this many bytes.</summary>
    public const int MaxValueBytes = 1024;

    /// <summary>All of a room's properties, names included.</summary>
    public const int MaxRoomTableBytes = 8 * 1024;

    /// <summary>All of one player's properties, names included.</summary>
    public const int MaxPlayerTableBytes = 2 * 1024;

    /// <summary>One remote call: its method and its arguments.</summary>
    public const int MaxCallBytes = 4 * 1024;

    /// <summary>What a room keeps for later joiners: its objects and buffered calls.</summary>
    public const int MaxBufferedBytes = 64 * 1024;

    /// <summary>What one connection may have waiting to be sent; a client this far behind is closed.</summary>
    public const int MaxOutboxBytes = 256 * 1024;

    /// <summary>A word reported in a duel.</summary>
    public const int MaxWordLength = 32;

    /// <summary>Largest hub message a client may send; a larger one closes its connection.</summary>
    public const int MaxMessageBytes = 16 * 1024;

    /// <summary>Hub requests one connection may make per second, with a burst of twice as many.</summary>
    public const int CallsPerSecond = 40;

    /// <summary>Refused requests within one second past which a connection is closed: that is a flood, not a game.</summary>
    public const int AbusiveRefusalsPerSecond = 2000;
}
