using System.Diagnostics;

namespace Miravendol.WindowProbe;

/// <summary>The program under measurement, started by the probe and ended by it (only that process).</summary>
public sealed class Launched : IDisposable
{
    private readonly Process _process;

    public Launched(ProbeOptions options)
    {
        var start = new ProcessStartInfo(options.Program) { UseShellExecute = false, RedirectStandardOutput = true };
        foreach (var a in options.Arguments) start.ArgumentList.Add(a);
        Clock = Stopwatch.StartNew();
        _process = Process.Start(start) ?? throw new InvalidOperationException($"Cannot start {options.Program}");
        // Read what it prints, so a full pipe never stalls it; kept for the report.
        _process.OutputDataReceived += (_, e) => { if (e.Data != null) lock (Output) Output.Add(e.Data); };
        _process.BeginOutputReadLine();
    }

    /// <summary>Started just before the process.</summary>
    public Stopwatch Clock { get; }

    public int Id => _process.Id;

    public bool Exited => _process.HasExited;

    public List<string> Output { get; } = new();

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill();
            _process.WaitForExit(5000);
        }
        _process.Dispose();
    }
}
