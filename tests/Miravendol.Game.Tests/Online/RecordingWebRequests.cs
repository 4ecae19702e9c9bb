/*
 * Wraps another backend: a request is recorded, counted as in flight and passed on, and its reply
 * waits at a gate before it goes back. The gate starts open; Hold swaps in a closed one and
 * Release opens it.
 */
using Miravendol.Game.Platform;

namespace Miravendol.Game.Tests.Online;

/// <summary>Passes requests on and keeps what was sent, counting those still waiting for a reply.</summary>
internal sealed class RecordingWebRequests(IWebRequests inner) : IWebRequests
{
    private readonly List<SentRequest> _sent = [];
    private int _inFlight;
    private TaskCompletionSource _gate = Open();

    private static TaskCompletionSource Open()
    {
        var open = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        open.SetResult();
        return open;
    }

    /// <summary>Replies wait (their requests stay in flight) until <see cref="Release"/>, so a test sees the moment before them.</summary>
    public void Hold() => Interlocked.Exchange(ref _gate, new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously));

    /// <summary>
    /// Does nothing when the gate is already open. Waiting replies do not resume inside this call,
    /// because the gate runs continuations asynchronously.
    /// </summary>
    public void Release() => Volatile.Read(ref _gate).TrySetResult();

    public int InFlight => Volatile.Read(ref _inFlight);

    public IReadOnlyList<SentRequest> Sent
    {
        get
        {
            lock (_sent)
                return _sent.ToList();
        }
    }

    public IEnumerable<string> Paths => Sent.Select(r => r.Path);

    public void Clear()
    {
        lock (_sent)
            _sent.Clear();
    }

    public async Task<WebReply> PostFormAsync(string path, IReadOnlyList<KeyValuePair<string, string>> form, CancellationToken cancellationToken = default)
    {
        lock (_sent)
            _sent.Add(new SentRequest(path, form.ToList()));
        Interlocked.Increment(ref _inFlight);
        try
        {
            var reply = await inner.PostFormAsync(path, form, cancellationToken);
            // Read only after the inner reply, so a Hold made while the request was under way
            // still catches it.
            await Volatile.Read(ref _gate).Task;
            return reply;
        }
        finally
        {
            // In finally, so a failing or cancelled request does not leave the count above zero
            // and keep a waiting test from settling.
            Interlocked.Decrement(ref _inFlight);
        }
    }
}
