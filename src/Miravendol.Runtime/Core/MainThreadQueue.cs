using System.Collections.Concurrent;

namespace Miravendol.Runtime.Core;

/// <summary>
/// Hands work from other threads (web replies, service notifications) to the game's main thread. Any thread
/// may <see cref="Post"/>; the runtime drains the queue at the start of each frame, so game code needs no locks.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _queue = new();

    /// <summary>Queues <paramref name="action"/> for the start of the next frame. Thread-safe.</summary>
    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _queue.Enqueue(action);
    }

    /// <summary>
    /// Queues <paramref name="action"/> to run only if <paramref name="owner"/> is still alive by then, so a reply
    /// that arrives after its screen is gone is dropped.
    /// </summary>
    public void Post(Component owner, Action action)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(action);
        _queue.Enqueue(() => { if (!owner.IsDestroyed) action(); });
    }

    public int Count => _queue.Count;

    /// <summary>
    /// Runs what was queued before the call; work posted while draining waits for the next frame.
    /// </summary>
    internal void Drain()
    {
        int count = _queue.Count;
        for (int i = 0; i < count && _queue.TryDequeue(out var action); i++)
            SafeCall.Run(action, "main-thread task");
    }
}
