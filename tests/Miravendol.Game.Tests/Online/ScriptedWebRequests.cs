using Miravendol.Game.Platform;

namespace Miravendol.Game.Tests.Online;

/// <summary>
/// A backend that answers from a script, for replies the real server never gives (a refusal "0", HTML,
/// another id). With <see cref="Hold"/> set, replies wait until <see cref="Release"/>.
/// </summary>
internal sealed class ScriptedWebRequests(Func<string, WebReply> script) : IWebRequests
{
    private readonly List<TaskCompletionSource> _held = [];

    public bool Hold { get; set; }

    /// <summary>Lets the held replies go, from a thread-pool thread as a real network would.</summary>
    public void Release()
    {
        TaskCompletionSource[] held;
        lock (_held)
        {
            held = [.. _held];
            _held.Clear();
        }
        Task.Run(() => Array.ForEach(held, h => h.SetResult())).Wait();
    }

    public async Task<WebReply> PostFormAsync(string path, IReadOnlyList<KeyValuePair<string, string>> form, CancellationToken cancellationToken = default)
    {
        if (Hold)
        {
            var gate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            lock (_held)
                _held.Add(gate);
            await gate.Task;
        }
        else
        {
            await Task.Yield();
        }
        return script(path);
    }
}
