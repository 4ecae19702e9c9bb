using System.Runtime.InteropServices;

namespace Miravendol.Desktop.Hosting;

/// <summary>
/// Makes sure the process ends once the game has closed. Mesa's software driver joins its rasteriser threads while
/// the GL context is torn down and again in its own exit handlers, and now and then never returns there; a run
/// that hangs after its last frame fails CI as surely as a crash. Once armed, the guard waits for the rest of the
/// shutdown; if the process is still alive when the time is up, it flushes the console and ends the process
/// itself with the game's exit code, skipping whatever native teardown is still stuck.
/// </summary>
public sealed class ExitGuard
{
    private readonly Action<int> _end;
    private readonly object _gate = new();
    private System.Threading.Timer? _timer;

    /// <param name="end">Ends the process with a code; the real one skips native exit handlers.</param>
    public ExitGuard(Action<int>? end = null) => _end = end ?? EndNow;

    /// <summary>
    /// Gives the shutdown <paramref name="limit"/> from now; an earlier arming is replaced, so the last stage of
    /// the shutdown sets the deadline. <paramref name="exitCode"/> is read when the time is up.
    /// </summary>
    public void Arm(TimeSpan limit, Func<int> exitCode, string stage)
    {
        lock (_gate)
        {
            _timer?.Dispose();
            _timer = new System.Threading.Timer(_ => Expire(exitCode, stage, limit), null, limit, Timeout.InfiniteTimeSpan);
        }
    }

    private void Expire(Func<int> exitCode, string stage, TimeSpan limit)
    {
        var code = exitCode();
        try
        {
            Console.Error.WriteLine($"[Warning] The process was still closing {limit.TotalSeconds:0.#} s after {stage}; it ends now with exit code {code}");
            Console.Out.Flush();
            Console.Error.Flush();
        }
        catch (IOException)
        {
            // Nobody reads the console any more; the exit code still tells.
        }
        _end(code);
    }

    private static void EndNow(int code) => _exit(code);

    [DllImport("libc", EntryPoint = "_exit")]
    private static extern void _exit(int status);
}
