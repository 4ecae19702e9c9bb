namespace Miravendol.Game.Platform;

/// <summary>Why the connection to the room service ended.</summary>
public enum RoomDisconnectCause
{
    /// <summary>This device asked for it.</summary>
    ClientDisconnect = 0,
    /// <summary>The server could not be reached.</summary>
    ConnectFailed = 1,
    /// <summary>An open connection was lost.</summary>
    ConnectionLost = 2,
    /// <summary>The server closed the connection (a broken rule, a shutdown).</summary>
    ServerDisconnect = 3,
    /// <summary>The room is gone (the server node that held it died); the duel goes on as if the opponent had left.</summary>
    RoomLost = 4,
}
