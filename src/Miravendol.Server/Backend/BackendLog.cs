/*
 * Declares log events whose bodies the LoggerMessage source generator writes, filling each
 * placeholder from the parameter of the same name. Ids in the 1000s record request outcomes, the
 * 1100s refusals and 1201 a server failure. Renaming a parameter means renaming its placeholder
 * too.
 */
using Microsoft.Extensions.Logging;

namespace Miravendol.Server.Backend;

/// <summary>The backend's log events. Form values are never logged, and the install secret never is.</summary>
internal static partial class BackendLog
{
    [LoggerMessage(EventId = 1001, Level = LogLevel.Information, Message = "Player {PlayerId} registered (app {AppVersion}, {Market})")]
    public static partial void Registered(ILogger logger, long playerId, string appVersion, string market);

    [LoggerMessage(EventId = 1002, Level = LogLevel.Debug, Message = "Player {PlayerId} progress updated")]
    public static partial void ProgressUpdated(ILogger logger, long playerId);

    [LoggerMessage(EventId = 1003, Level = LogLevel.Information, Message = "Player {PlayerId} leaderboard entry stored")]
    public static partial void LeaderboardEntryStored(ILogger logger, long playerId);

    [LoggerMessage(EventId = 1004, Level = LogLevel.Information, Message = "Player {PlayerId} changed name")]
    public static partial void NameChanged(ILogger logger, long playerId);

    [LoggerMessage(EventId = 1005, Level = LogLevel.Information, Message = "{Path}: no player {PlayerId}")]
    public static partial void UnknownPlayer(ILogger logger, string path, long playerId);

    /// <summary>
    /// Logged as the 403 is created, for a missing secret as well as a wrong one. HandleAsync skips
    /// Refused for 403, so such a request leaves one line, not two.
    /// </summary>
    [LoggerMessage(EventId = 1101, Level = LogLevel.Warning, Message = "{Path}: install secret refused for player {PlayerId} from {RemoteAddress}")]
    public static partial void SecretRefused(ILogger logger, string path, long playerId, string? remoteAddress);

    [LoggerMessage(EventId = 1102, Level = LogLevel.Information, Message = "{Path}: refused with {StatusCode}: {Reason} (from {RemoteAddress})")]
    public static partial void Refused(ILogger logger, string path, int statusCode, string reason, string? remoteAddress);

    /// <summary>
    /// Does no throttling itself: the rate limiter's rejection handler remembers the minute last
    /// reported for each address and calls this only when it changes.
    /// </summary>
    [LoggerMessage(EventId = 1103, Level = LogLevel.Warning, Message = "Rate limit reached for {RemoteAddress}; further refusals this minute are not logged")]
    public static partial void RateLimited(ILogger logger, string? remoteAddress);

    /// <summary>
    /// The exception needs no placeholder; the generator hands it to the logger as the entry's
    /// exception.
    /// </summary>
    [LoggerMessage(EventId = 1201, Level = LogLevel.Error, Message = "{Path}: request failed")]
    public static partial void Failed(ILogger logger, Exception exception, string path);
}
