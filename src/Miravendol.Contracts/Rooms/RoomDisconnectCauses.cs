namespace Miravendol.Contracts.Rooms;

/// <summary>
/// Why the server is about to close a client's connection, sent with <see cref="RoomClientMethods.Disconnecting"/>
/// just before it does.
/// </summary>
public static class RoomDisconnectCauses
{
    /// <summary>The node is stopping (a deploy, a restart): the room is lost, and the client may connect again.</summary>
    public const string ServerShuttingDown = "server shutting down";
}
