using System.Text;
using Miravendol.Game.Platform;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Game.Online;

/// <summary>
/// The backend's web requests over <see cref="HttpClient"/>. The base address is the backend's root (a
/// setting: the embedded server by default). A request that gets no whole reply within
/// <see cref="DefaultTimeout"/>, or whose reply is over <see cref="MaxReplyBytes"/>, fails: a dead or
/// misbehaving backend must not hold a wait panel up for good or fill the game's memory.
/// </summary>
public sealed class HttpWebRequests : IWebRequests, IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(15);

    /// <summary>The biggest reply the game reads; the leaderboard's 100 rows take a few kilobytes.</summary>
    public const int MaxReplyBytes = 64 * 1024;

    private readonly HttpClient _http;
    private readonly TimeSpan _timeout;

    public HttpWebRequests(Uri baseAddress, HttpMessageHandler? handler = null, TimeSpan? timeout = null)
    {
        ArgumentNullException.ThrowIfNull(baseAddress);
        _http = handler is null ? new HttpClient() : new HttpClient(handler);
        _http.BaseAddress = baseAddress.AbsoluteUri.EndsWith('/') ? baseAddress : new Uri(baseAddress.AbsoluteUri + "/");
        // The whole exchange, reply body included, is timed below.
        _http.Timeout = Timeout.InfiniteTimeSpan;
        _timeout = timeout ?? DefaultTimeout;
    }

    public Uri BaseAddress => _http.BaseAddress!;

    public async Task<WebReply> PostFormAsync(string path, IReadOnlyList<KeyValuePair<string, string>> form, CancellationToken cancellationToken = default)
    {
        using var timer = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
        timer.CancelAfter(_timeout);
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, path.TrimStart('/')) { Content = new FormUrlEncodedContent(form) };
            using var reply = await _http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, timer.Token).ConfigureAwait(false);
            var text = await ReadCappedAsync(reply.Content, timer.Token).ConfigureAwait(false);
            if (text is null)
            {
                Log.Warning($"{path}: reply over {MaxReplyBytes / 1024} KB, not read");
                return WebReply.Failure($"reply over {MaxReplyBytes / 1024} KB");
            }
            if (!reply.IsSuccessStatusCode)
                return WebReply.Refused((int)reply.StatusCode, $"HTTP {(int)reply.StatusCode} {reply.ReasonPhrase}: {text}", text);
            var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            foreach (var (name, values) in reply.Headers)
                headers[name] = string.Join(",", values);
            return WebReply.Success(text, headers);
        }
        catch (OperationCanceledException) when (timer.IsCancellationRequested && !cancellationToken.IsCancellationRequested)
        {
            Log.Warning($"{path}: no reply within {_timeout.TotalSeconds:0.#} s");
            return WebReply.Failure($"no reply within {_timeout.TotalSeconds:0.#} s");
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or InvalidOperationException or IOException)
        {
            return WebReply.Failure(e.Message);
        }
    }

    // The body as UTF-8 text, or null when it is longer than the cap (read no further than one byte past it).
    private static async Task<string?> ReadCappedAsync(HttpContent content, CancellationToken cancellationToken)
    {
        if (content.Headers.ContentLength > MaxReplyBytes)
            return null;
        await using var stream = await content.ReadAsStreamAsync(cancellationToken).ConfigureAwait(false);
        var buffer = new byte[MaxReplyBytes + 1];
        var length = 0;
        int read;
        while (length < buffer.Length && (read = await stream.ReadAsync(buffer.AsMemory(length), cancellationToken).ConfigureAwait(false)) > 0)
            length += read;
        return length > MaxReplyBytes ? null : Encoding.UTF8.GetString(buffer, 0, length);
    }

    public void Dispose() => _http.Dispose();
}
