using Miravendol.Game.Platform;

namespace Miravendol.Game.Online;

/// <summary>Web requests before the host installs a client: each one fails with a clear error.</summary>
public sealed class NoWebRequests : IWebRequests
{
    public static readonly NoWebRequests Instance = new();

    public Task<WebReply> PostFormAsync(string path, IReadOnlyList<KeyValuePair<string, string>> form, CancellationToken cancellationToken = default) =>
        Task.FromResult(WebReply.Failure("no web client installed"));
}
