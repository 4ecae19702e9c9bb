namespace Miravendol.Desktop.Diagnostics;

/// <summary>
/// Collects per-frame CPU times and allocations for one screen and sums them up. The first frames after a
/// screen load (warm-up) are kept out of the figures but still counted for the peaks, and the slowest of them
/// is the worst frame of the screen change.
/// </summary>
public sealed class FrameSampler(string screen, int capacity, int warmUpFrames)
{
    private readonly double[] _millis = new double[capacity];
    private readonly long[] _allocated = new long[capacity];
    private int _count;
    private int _seen;

    public string Screen { get; } = screen;
    public int Count => _count;
    public bool IsFull => _count >= _millis.Length;

    /// <summary>Seconds from the screen's load request to its first drawn frame.</summary>
    public double FirstFrameSeconds { get; set; } = double.NaN;

    /// <summary>The slowest frame from the load request to the end of the warm-up: the stall a player sees.</summary>
    public double WorstChangeMs { get; private set; }

    public long PeakManagedBytes { get; private set; }

    /// <summary>What the whole process spent over the measured frames, and what was put on screen meanwhile.</summary>
    public ProcessSpan Process { get; set; }
    public long PeakWorkingSetBytes { get; set; }

    /// <summary>A frame of the screen change, kept out of the figures: only the worst of them is reported.</summary>
    public void AddChange(double cpuMillis, long managedBytes)
    {
        PeakManagedBytes = Math.Max(PeakManagedBytes, managedBytes);
        WorstChangeMs = Math.Max(WorstChangeMs, cpuMillis);
    }

    public void Add(double cpuMillis, long allocatedBytes, long managedBytes)
    {
        PeakManagedBytes = Math.Max(PeakManagedBytes, managedBytes);
        if (_seen++ < warmUpFrames)
        {
            WorstChangeMs = Math.Max(WorstChangeMs, cpuMillis);
            return;
        }
        if (IsFull) return;
        _millis[_count] = cpuMillis;
        _allocated[_count] = allocatedBytes;
        _count++;
    }

    public FrameSummary Summarise()
    {
        if (_count == 0) return new FrameSummary(Screen, 0, 0, 0, 0, 0, FirstFrameSeconds, WorstChangeMs, PeakManagedBytes, PeakWorkingSetBytes, Process);
        var sorted = _millis.AsSpan(0, _count).ToArray();
        Array.Sort(sorted);
        double bytes = 0;
        for (var i = 0; i < _count; i++) bytes += _allocated[i];
        return new FrameSummary(Screen, _count, Percentile(sorted, 0.5), Percentile(sorted, 0.95), Percentile(sorted, 0.99),
            bytes / _count, FirstFrameSeconds, WorstChangeMs, PeakManagedBytes, PeakWorkingSetBytes, Process);
    }

    /// <summary>Nearest-rank percentile of sorted values.</summary>
    public static double Percentile(double[] sorted, double p)
    {
        if (sorted.Length == 0) return 0;
        var rank = (int)Math.Ceiling(p * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}
