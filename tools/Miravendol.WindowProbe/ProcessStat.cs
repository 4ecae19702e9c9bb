using System.Globalization;

namespace Miravendol.WindowProbe;

/// <summary>A process's CPU time (all its threads, user and system) and memory, read from /proc.</summary>
public static class ProcessStat
{
    private static readonly double TicksPerSecond = 100; // USER_HZ on Linux

    /// <summary>utime + stime of every thread of the process, in seconds; NaN once it is gone.</summary>
    public static double CpuSeconds(int pid)
    {
        string text;
        try { text = File.ReadAllText($"/proc/{pid}/stat"); }
        catch (IOException) { return double.NaN; }
        // The command name is in parentheses and may hold spaces: count fields from after it.
        var fields = text[(text.LastIndexOf(')') + 2)..].Split(' ');
        var user = long.Parse(fields[11], CultureInfo.InvariantCulture);
        var system = long.Parse(fields[12], CultureInfo.InvariantCulture);
        return (user + system) / TicksPerSecond;
    }

    /// <summary>A line of /proc/pid/status in megabytes (VmHWM: peak working set, VmRSS, RssAnon …); NaN when not there.</summary>
    public static double StatusMegabytes(int pid, string key)
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
                if (line.StartsWith(key + ":", StringComparison.Ordinal))
                    return long.Parse(line[(key.Length + 1)..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024.0;
        }
        catch (IOException) { }
        return double.NaN;
    }
}
