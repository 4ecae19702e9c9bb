namespace Miravendol.Server.Backend;

/// <summary>Why a request was refused; the text goes back to the caller as the body of the 4xx reply.</summary>
internal sealed class RequestRefused(int statusCode, string message) : Exception(message)
{
    public int StatusCode { get; } = statusCode;

    public static RequestRefused Missing(string field) => new(StatusCodes.Status400BadRequest, $"missing field {field}");

    public static RequestRefused Invalid(string field) => new(StatusCodes.Status400BadRequest, $"invalid field {field}");

    public static RequestRefused Repeated(string field) => new(StatusCodes.Status400BadRequest, $"repeated field {field}");

    public static RequestRefused Secret() => new(StatusCodes.Status403Forbidden, "install secret missing or wrong");
}
