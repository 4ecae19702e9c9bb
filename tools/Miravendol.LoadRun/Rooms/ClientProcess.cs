/*
 * Runs a copy of this tool as a child process and turns its printed lines into tasks the run can
 * await. Start passes the settings as positional arguments, in the order ClientRun.RunAsync reads
 * them, and its output handler completes one task source on "seated" and another on "done". A
 * caller awaits Seated, calls Go, then awaits ReportAsync, which loads the file the child wrote to
 * the path chosen here.
 */
using System.Diagnostics;
using System.Globalization;

namespace Miravendol.LoadRun.Rooms;

/// <summary>
/// One client process of a run, seen from the run that started it: it seats its share of the duels, says "seated",
/// waits for "go", plays for the run's length, writes its <see cref="ClientReport"/> and says "done".
/// </summary>
internal sealed class ClientProcess : IAsyncDisposable
{
    private readonly Process _process;
    private readonly string _reportPath;
    /// <summary>
    /// Continuations run asynchronously so that code awaiting these tasks does not run inside the
    /// output callback and hold up later lines.
    /// </summary>
    private readonly TaskCompletionSource _seated = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource _done = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private ClientProcess(Process process, string reportPath)
    {
        _process = process;
        _reportPath = reportPath;
    }

    public static ClientProcess Start(int index, int duels, Uri creators, Uri joiners, RoomsLoadSettings settings)
    {
        var report = Path.Combine(Path.GetTempPath(), "miravendol-loadrun", $"client-{Guid.NewGuid():N}.bin");
        Directory.CreateDirectory(Path.GetDirectoryName(report)!);
        var self = Path.Combine(AppContext.BaseDirectory, "Miravendol.LoadRun.dll");
        // The child parses with the invariant culture, so a local decimal comma would change the
        // value: "2,5" would be read as 25.
        string Invariant(double value) => value.ToString(CultureInfo.InvariantCulture);
        var process = Process.Start(new ProcessStartInfo("dotnet",
        [
            self, "rooms", "client", index.ToString(CultureInfo.InvariantCulture), duels.ToString(CultureInfo.InvariantCulture),
            creators.ToString(), joiners.ToString(), Invariant(settings.Interval.TotalMilliseconds), Invariant(settings.Duration.TotalSeconds),
            settings.MessagePack ? "messagepack" : "json", report,
        ])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;
        var client = new ClientProcess(process, report);
        process.OutputDataReceived += (_, e) =>
        {
            switch (e.Data)
            {
                // Null marks the end of the child's output. After a normal run both sources are
                // already completed and this changes nothing; after an early exit it faults the
                // pending ones, so the awaiting run fails instead of hanging.
                case null:
                    client._seated.TrySetException(new InvalidOperationException($"client process {index} ended before it was seated"));
                    client._done.TrySetException(new InvalidOperationException($"client process {index} ended before it was done"));
                    break;
                case "seated":
                    client._seated.TrySetResult();
                    break;
                case "done":
                    client._done.TrySetResult();
                    break;
                default:
                    Console.WriteLine($"client {index}: {e.Data}");
                    break;
            }
        };
        process.BeginOutputReadLine();
        return client;
    }

    public Task Seated => _seated.Task;

    public void Go()
    {
        _process.StandardInput.WriteLine("go");
        _process.StandardInput.Flush();
    }

    /// <summary>
    /// The child prints "done" only after closing the report file, so the file is complete by the
    /// time it is read.
    /// </summary>
    public async Task<ClientReport> ReportAsync()
    {
        await _done.Task;
        await _process.WaitForExitAsync();
        return ClientReport.Read(_reportPath);
    }

    /// <summary>
    /// A child may still be waiting for "go" if the run failed early, so it is killed; deleting a
    /// report that was never written does nothing.
    /// </summary>
    public ValueTask DisposeAsync()
    {
        if (!_process.HasExited)
            _process.Kill();
        _process.Dispose();
        File.Delete(_reportPath);
        return ValueTask.CompletedTask;
    }
}
