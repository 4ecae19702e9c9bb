namespace Miravendol.Game.Platform;

/// <summary>
/// What a web request came back with: the body text, or the transport error (no connection, DNS or TLS
/// failure, an HTTP error status). Headers are kept for the few replies that carry something in them.
/// </summary>
public sealed record WebReply
{
    private static readonly IReadOnlyDictionary<string, string> NoHeaders =
        new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);

    private WebReply(string text, string? error, IReadOnlyDictionary<string, string> headers)
    {
        Text = text;
        Error = error;
        Headers = headers;
    }

    /// <summary>The whole reply body; empty on failure.</summary>
    public string Text { get; }

    /// <summary>The transport error, or null when the request succeeded.</summary>
    public string? Error { get; }

    /// <summary>Response headers by case-insensitive name.</summary>
    public IReadOnlyDictionary<string, string> Headers { get; }

    public bool Succeeded => Error is null;

    public static WebReply Success(string text, IReadOnlyDictionary<string, string>? headers = null) =>
        new(text ?? "", null, headers ?? NoHeaders);

    public static WebReply Failure(string error) => new("", string.IsNullOrEmpty(error) ? "request failed" : error, NoHeaders);
}
