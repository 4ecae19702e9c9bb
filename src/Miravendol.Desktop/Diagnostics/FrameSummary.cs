/*
 * Turns measured frame figures into the text that the frame report prints. FrameSampler.Summarise
 * makes one record per screen, and FrameReportDriver passes them to Table in the order they were
 * run, with the empty screen first, since the first row is the baseline for the ratios. PacedLine
 * works from a ProcessSpan alone, because the paced runs keep no per-frame times.
 */
using System.Globalization;

namespace Miravendol.Desktop.Diagnostics;

/// <summary>The frame-time figures of one screen.</summary>
public sealed record FrameSummary(string Screen, int Frames, double MedianMs, double P95Ms, double P99Ms,
    double BytesPerFrame, double FirstFrameSeconds, double WorstChangeMs, long PeakManagedBytes, long PeakWorkingSetBytes,
    ProcessSpan Process = default)
{
    /// <summary>
    /// An empty list still gives the start time and the column headings.
    /// </summary>
    public static string Table(double processToFirstFrameSeconds, IReadOnlyList<FrameSummary> rows)
    {
        // Keeps the decimal point the same whatever the machine's locale.
        var ci = CultureInfo.InvariantCulture;
        var lines = new List<string>
        {
            string.Format(ci, "Process start to first drawn frame: {0:0.000} s", processToFirstFrameSeconds),
            string.Format(ci, "{0,-16} {1,7} {2,10} {3,10} {4,10} {5,11} {6,8} {7,13} {8,13} {9,13} {10,14} {11,15}",
                "screen", "frames", "median ms", "p95 ms", "p99 ms", "process ms", "shown/s", "bytes/frame", "first frame s",
                "worst change", "peak managed", "peak working set"),
        };
        // Columns with a unit pad the number three short of the heading, as " ms" or " MB" fills
        // the rest: 10 + 3 = 13 for the worst change.
        foreach (var r in rows)
            lines.Add(string.Format(ci,
                "{0,-16} {1,7} {2,10:0.000} {3,10:0.000} {4,10:0.000} {5,11:0.000} {6,8:0.0} {7,13:0.0} {8,13:0.000} {9,10:0.0} ms {10,11:0.0} MB {11,12:0.0} MB",
                r.Screen, r.Frames, r.MedianMs, r.P95Ms, r.P99Ms, r.Process.CpuMsPerFrame, r.Process.PresentedPerSecond, r.BytesPerFrame,
                r.FirstFrameSeconds, r.WorstChangeMs, r.PeakManagedBytes / 1048576.0, r.PeakWorkingSetBytes / 1048576.0));
        // A zero baseline median, which a sampler without frames also reports, would make the
        // ratios infinite or NaN, so they are left out.
        if (rows.Count >= 2 && rows[0].MedianMs > 0)
        {
            // A median of 5 ms over a baseline of 2 ms prints as x2.50.
            foreach (var r in rows.Skip(1))
                lines.Add(string.Format(ci, "{0} / {1}: median x{2:0.00}, p95 x{3:0.00}, p99 x{4:0.00}",
                    r.Screen, rows[0].Screen, r.MedianMs / rows[0].MedianMs,
                    r.P95Ms / Math.Max(1e-9, rows[0].P95Ms), r.P99Ms / Math.Max(1e-9, rows[0].P99Ms)));
        }
        return string.Join(Environment.NewLine, lines);
    }

    /// <summary>One screen kept up at the player's 60 Hz: what the whole process paid while it showed.</summary>
    public static string PacedLine(string screen, ProcessSpan span) => string.Format(CultureInfo.InvariantCulture,
        "At the player's 60 Hz, \"{0}\": {1:0.0} % of one core (whole process over {2:0.0} s), {3:0.0} frames/s put on screen, "
        + "{4:0.00} ms of process CPU per frame stepped, {5:0.00} per frame shown",
        screen, span.CoreShare * 100, span.WallSeconds, span.PresentedPerSecond, span.CpuMsPerFrame, span.CpuMsPerPresented);
}
