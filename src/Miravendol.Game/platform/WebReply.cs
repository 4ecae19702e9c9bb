namespace Miravendol.Game.Platform;

/// <summary>
/// What a web request came back with: the body text, or the transport error (no connection, DNS or TLS
/// failure, an HTTP error status). Headers are kept for the few replies that carry something in them.
/// </summary>
public sealed record WebReply
{
    private static readonly IReadOnlyDictionary<string, string> NoHeaders =
        new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);

    private WebReply(string text, string? error, IReadOnlyDictionary<string, string> headers, int? status = null, string refusal = "")
    {
        Text = text;
        Error = error;
        Headers = headers;
        Status = status;
        Refusal = refusal;
    }

    /// <summary>The whole reply body; empty on failure.</summary>
    public string Text { get; }

    /// <summary>The transport error, or null when the request succeeded.</summary>
    public string? Error { get; }

    /// <summary>Response headers by case-insensitive name.</summary>
    public IReadOnlyDictionary<string, string> Headers { get; }

    /// <summary>The HTTP status of a reply that arrived with an error status (403, 409, …); null otherwise.</summary>
    public int? Status { get; }

    /// <summary>The body of such a reply, which says why the backend refused; empty otherwise.</summary>
    public string Refusal { get; }

    public bool Succeeded => Error is null;

    public static WebReply Success(string text, IReadOnlyDictionary<string, string>? headers = null) =>
        new(text ?? "", null, headers ?? NoHeaders);

    public static WebReply Failure(string error) => new("", string.IsNullOrEmpty(error) ? "request failed" : error, NoHeaders);

    /// <summary>A reply that arrived with an HTTP error status: a failure, with the status and the refusal's body kept.</summary>
    public static WebReply Refused(int status, string error, string body = "") =>
        new("", string.IsNullOrEmpty(error) ? "HTTP " + status : error, NoHeaders, status, body ?? "");
}
