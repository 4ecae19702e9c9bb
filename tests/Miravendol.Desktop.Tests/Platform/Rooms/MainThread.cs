using System.Collections.Concurrent;

namespace Miravendol.Desktop.Tests.Platform.Rooms;

/// <summary>A stand-in for the game's main thread: posted work waits until the test pumps it.</summary>
internal sealed class MainThread
{
    private readonly ConcurrentQueue<Action> _queue = new();

    public void Post(Action action) => _queue.Enqueue(action);

    public void Pump()
    {
        while (_queue.TryDequeue(out var action))
            action();
    }

    /// <summary>Pumps until <paramref name="done"/> holds; fails the test after <paramref name="seconds"/>.</summary>
    public async Task UntilAsync(Func<bool> done, string what, double seconds = 15)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (true)
        {
            Pump();
            if (done())
                return;
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException("Waited in vain for " + what);
            await Task.Delay(2);
        }
    }
}
