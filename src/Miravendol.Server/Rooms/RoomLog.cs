/*
 * Source-generated log events for the room service; RoomNodeLifetime makes the logger from
 * Category and calls Draining before it disconnects players.
 */
using Microsoft.Extensions.Logging;

namespace Miravendol.Server.Rooms;

/// <summary>The room service's log events.</summary>
internal static partial class RoomLog
{
    public const string Category = "Miravendol.Server.Rooms";

    [LoggerMessage(EventId = 4001, Level = LogLevel.Information, Message = "Stopping: telling {Count} connected players and leaving the cluster")]
    public static partial void Draining(ILogger logger, int count);
}
