using System.Globalization;

namespace Miravendol.WindowProbe;

/// <summary>
/// Starts the program, lets it settle, then reads the whole process's CPU time (all threads) over a stretch of
/// wall time, and its peak working set at the end; ends the program and prints the figures.
/// </summary>
public static class CostProbe
{
    public static int Run(ProbeOptions options)
    {
        using var program = new Launched(options);
        Thread.Sleep(TimeSpan.FromSeconds(options.SettleSeconds));
        var cpuFrom = ProcessStat.CpuSeconds(program.Id);
        var wallFrom = program.Clock.Elapsed.TotalSeconds;
        Thread.Sleep(TimeSpan.FromSeconds(options.Seconds));
        var cpu = ProcessStat.CpuSeconds(program.Id) - cpuFrom;
        var wall = program.Clock.Elapsed.TotalSeconds - wallFrom;
        var peak = ProcessStat.StatusMegabytes(program.Id, "VmHWM");
        var anon = ProcessStat.StatusMegabytes(program.Id, "RssAnon");
        if (double.IsNaN(cpu) || program.Exited)
        {
            Console.Error.WriteLine("The program ended before the measurement did");
            return 1;
        }
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "cpu {0:0.0} % of one core over {1:0.0} s, peak working set {2:0.0} MB, anonymous {3:0.0} MB", cpu / wall * 100, wall, peak, anon));
        return 0;
    }
}
