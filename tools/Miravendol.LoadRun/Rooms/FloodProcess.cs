/*
 * Runs the flooder as a second process of this same tool and seats a local duel player in the room
 * it opens. StartAsync returns only once both are in the room, ReportAsync waits for the flooder
 * to finish and picks its summary from the captured output, and DisposeAsync ends whatever is
 * still running.
 */
using System.Diagnostics;
using System.Text;

namespace Miravendol.LoadRun.Rooms;

/// <summary>The flooding client's process, and the duel player in this process who sits opposite it.</summary>
internal sealed class FloodProcess : IAsyncDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _output = new();

    private FloodProcess(Process process, DuelClient victim)
    {
        _process = process;
        Victim = victim;
    }

    public DuelClient Victim { get; }

    public static async Task<FloodProcess> StartAsync(Uri server, TimeSpan duration, int rate)
    {
        // A mode name unique to this run, so that joining a random room by mode leads to the
        // flooder's room.
        var mode = "flood-" + Guid.NewGuid().ToString("N")[..8];
        var self = Path.Combine(AppContext.BaseDirectory, "Miravendol.LoadRun.dll");
        var process = Process.Start(new ProcessStartInfo("dotnet", [self, .. Flooder.Arguments(server, mode, duration, rate)])
        {
            RedirectStandardOutput = true,
        })!;
        var open = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var flood = new FloodProcess(process, await DuelClient.ConnectAsync(server, "victim"));
        process.OutputDataReceived += (_, e) =>
        {
            // Null data marks the end of the output stream.
            if (e.Data is null)
                return;
            // Output arrives on another thread than the one that reads it in ReportAsync.
            lock (flood._output)
                flood._output.AppendLine(e.Data);
            if (e.Data.Contains("room open", StringComparison.Ordinal))
                open.TrySetResult();
        };
        process.BeginOutputReadLine();
        // Joining has to wait for this line, because the room does not exist before it.
        await open.Task.WaitAsync(TimeSpan.FromSeconds(30));
        if (!await flood.Victim.JoinRandomAsync(mode))
            throw new InvalidOperationException("could not join the flooding client's room");
        return flood;
    }

    /// <summary>What the flooder said of itself, once it has finished.</summary>
    public async Task<string> ReportAsync()
    {
        await _process.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(30));
        // Trim removes the carriage return that splitting on '\n' leaves on Windows.
        lock (_output)
            return _output.ToString().Split('\n').LastOrDefault(l => l.StartsWith("flooder: sent", StringComparison.Ordinal))?.Trim() ?? "flooder: no report";
    }

    public async ValueTask DisposeAsync()
    {
        // Stops a flooder that is still sending when the run ends early.
        if (!_process.HasExited)
            _process.Kill();
        _process.Dispose();
        await Victim.DisposeAsync();
    }
}
