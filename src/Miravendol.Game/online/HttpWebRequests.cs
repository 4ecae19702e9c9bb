using Miravendol.Game.Platform;

namespace Miravendol.Game.Online;

/// <summary>
/// The backend's web requests over <see cref="HttpClient"/>. The base address is the backend's root (a
/// setting: the embedded server by default). Requests have no time-out of their own, as on the phone.
/// </summary>
public sealed class HttpWebRequests : IWebRequests, IDisposable
{
    private readonly HttpClient _http;

    public HttpWebRequests(Uri baseAddress, HttpMessageHandler? handler = null)
    {
        ArgumentNullException.ThrowIfNull(baseAddress);
        _http = handler is null ? new HttpClient() : new HttpClient(handler);
        _http.BaseAddress = baseAddress.AbsoluteUri.EndsWith('/') ? baseAddress : new Uri(baseAddress.AbsoluteUri + "/");
        _http.Timeout = Timeout.InfiniteTimeSpan;
    }

    public Uri BaseAddress => _http.BaseAddress!;

    public async Task<WebReply> PostFormAsync(string path, IReadOnlyList<KeyValuePair<string, string>> form, CancellationToken cancellationToken = default)
    {
        try
        {
            using var content = new FormUrlEncodedContent(form);
            using var reply = await _http.PostAsync(path.TrimStart('/'), content, cancellationToken).ConfigureAwait(false);
            var text = await reply.Content.ReadAsStringAsync(cancellationToken).ConfigureAwait(false);
            if (!reply.IsSuccessStatusCode)
                return WebReply.Failure($"HTTP {(int)reply.StatusCode} {reply.ReasonPhrase}: {text}");
            var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            foreach (var (name, values) in reply.Headers)
                headers[name] = string.Join(",", values);
            return WebReply.Success(text, headers);
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or InvalidOperationException or IOException)
        {
            return WebReply.Failure(e.Message);
        }
    }

    public void Dispose() => _http.Dispose();
}
