namespace Miravendol.Desktop.Diagnostics;

/// <summary>
/// A stretch of a run as the machine pays for it: the whole process's CPU time (every thread, the GL driver's
/// rasteriser threads included), the wall time, the frames stepped and the frames put on screen.
/// </summary>
public readonly record struct ProcessSpan(double CpuSeconds, double WallSeconds, long Frames, long Presented)
{
    /// <summary>Process CPU milliseconds per frame stepped.</summary>
    public double CpuMsPerFrame => Frames > 0 ? CpuSeconds * 1000 / Frames : 0;

    /// <summary>Process CPU milliseconds per frame put on screen (all of it when none was).</summary>
    public double CpuMsPerPresented => CpuSeconds * 1000 / Math.Max(1, Presented);

    public double PresentedPerSecond => WallSeconds > 0 ? Presented / WallSeconds : 0;

    /// <summary>Share of one core.</summary>
    public double CoreShare => WallSeconds > 0 ? CpuSeconds / WallSeconds : 0;

    /// <summary>The process's CPU time so far, all threads (utime + stime, as /proc/self/stat has it).</summary>
    public static double ProcessCpuSeconds()
    {
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        return process.TotalProcessorTime.TotalSeconds;
    }

    /// <summary>A meter started now; <see cref="Meter.Stop"/> gives the span.</summary>
    public static Meter Start(double wallNow, long frames, long presented) => new(ProcessCpuSeconds(), wallNow, frames, presented);

    public readonly record struct Meter(double Cpu, double Wall, long Frames, long Presented)
    {
        public ProcessSpan Stop(double wallNow, long frames, long presented) =>
            new(ProcessCpuSeconds() - Cpu, wallNow - Wall, frames - Frames, presented - Presented);
    }
}
