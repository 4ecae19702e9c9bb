namespace Miravendol.Server.Operations;

/// <summary>
/// The causes a refused request is counted under. A small fixed set, so a flood of odd requests cannot make the
/// metrics grow; the account endpoints count under their own error codes, which are a fixed set too.
/// </summary>
public static class RefusalCauses
{
    public const string BadRequest = "bad_request";
    public const string InstallSecret = "install_secret";
    public const string UnknownPlayer = "unknown_player";
    public const string OlderProgress = "older_progress";
    public const string TooLarge = "too_large";
    public const string MediaType = "media_type";
    public const string RateLimit = "rate_limit";
    public const string RoomRate = "room_rate";
    public const string RoomFlood = "room_flood";
    public const string RoomInvalid = "room_invalid";
    public const string ShuttingDown = "shutting_down";

    /// <summary>The cause of a backend refusal, from its status code.</summary>
    public static string ForStatus(int statusCode) => statusCode switch
    {
        StatusCodes.Status403Forbidden => InstallSecret,
        StatusCodes.Status404NotFound => UnknownPlayer,
        StatusCodes.Status409Conflict => OlderProgress,
        StatusCodes.Status413PayloadTooLarge => TooLarge,
        StatusCodes.Status415UnsupportedMediaType => MediaType,
        StatusCodes.Status429TooManyRequests => RateLimit,
        _ => BadRequest,
    };
}
