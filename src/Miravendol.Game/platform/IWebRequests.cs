namespace Miravendol.Game.Platform;

/// <summary>
/// Web requests to the game's backend: one POST of a URL-encoded form, answered with the whole reply
/// body as text or with a transport error. The game adds no headers of its own.
/// </summary>
public interface IWebRequests
{
    /// <summary>
    /// Posts <paramref name="form"/> (UTF-8, in the given order) to <paramref name="path"/> on the backend.
    /// The task never faults: failures come back as a <see cref="WebReply"/> with an error. It may
    /// complete on any thread.
    /// </summary>
    Task<WebReply> PostFormAsync(string path, IReadOnlyList<KeyValuePair<string, string>> form, CancellationToken cancellationToken = default);
}
