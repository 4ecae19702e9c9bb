/*
 * Declares the accounts' log events as partial methods whose bodies the logging source generator
 * writes from the attributes. Placeholders are matched to parameters by name, so renaming one
 * means renaming the other.
 */
using Microsoft.Extensions.Logging;

namespace Miravendol.Server.Accounts;

/// <summary>The accounts' log events. Passwords and tokens are never logged.</summary>
internal static partial class AccountLog
{
    /// <summary>
    /// Logging filters match on this text, so changing it makes filters set for the old category
    /// miss these events.
    /// </summary>
    public const string Category = "Miravendol.Server.Accounts";

    [LoggerMessage(EventId = 3001, Level = LogLevel.Information, Message = "Account {AccountId} created")]
    public static partial void Created(ILogger logger, long accountId);

    [LoggerMessage(EventId = 3002, Level = LogLevel.Information, Message = "Account {AccountId} signed in")]
    public static partial void SignedIn(ILogger logger, long accountId);

    /// <summary>
    /// A wrong name or password logs this event and then Refused as well, once HandleAsync catches
    /// the refusal, so counting both counts it twice.
    /// </summary>
    [LoggerMessage(EventId = 3003, Level = LogLevel.Information, Message = "Sign-in refused (from {RemoteAddress})")]
    public static partial void SignInRefused(ILogger logger, string? remoteAddress);

    [LoggerMessage(EventId = 3004, Level = LogLevel.Information, Message = "Account {AccountId} changed its password; its tokens are revoked")]
    public static partial void PasswordChanged(ILogger logger, long accountId);

    [LoggerMessage(EventId = 3005, Level = LogLevel.Information, Message = "Account {AccountId} erased its saved games ({Count} keys)")]
    public static partial void Erased(ILogger logger, long accountId, int count);

    [LoggerMessage(EventId = 3006, Level = LogLevel.Information, Message = "{Path}: refused with {StatusCode}: {Error} (from {RemoteAddress})")]
    public static partial void Refused(ILogger logger, string path, int statusCode, string error, string? remoteAddress);
}
