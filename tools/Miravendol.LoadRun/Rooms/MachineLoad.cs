using System.Globalization;

namespace Miravendol.LoadRun.Rooms;

/// <summary>What the machine is doing besides the run (it is shared), and what one process may open.</summary>
internal static class MachineLoad
{
    /// <summary>The 1-minute load average, as uptime shows it.</summary>
    public static string Read() =>
        File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "unknown";

    /// <summary>The soft limit on open files of a process started from here (.NET raises it to the hard one).</summary>
    public static int OpenFileLimit()
    {
        var line = File.Exists("/proc/self/limits") ? File.ReadLines("/proc/self/limits").FirstOrDefault(l => l.StartsWith("Max open files", StringComparison.Ordinal)) : null;
        var fields = line?.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return fields is { Length: >= 5 } && int.TryParse(fields[3], NumberStyles.Integer, CultureInfo.InvariantCulture, out var limit) ? limit : int.MaxValue;
    }
}
