using System.Diagnostics;
using Microsoft.Xna.Framework;
using Miravendol.Desktop.Hosting;
using Miravendol.Runtime.Input;

namespace Miravendol.Desktop.Diagnostics;

/// <summary>
/// Runs <c>frames</c> frames of the empty screen and then of the named screen, timing the CPU work of each
/// frame (runtime step plus draw submission, without the wait for presentation) and its allocations, and
/// prints both so the difference is plain. Figures go to standard output; nothing is asserted.
/// </summary>
public sealed class FrameReportDriver(string screen, int frames, DateTime processStart) : IHostDriver
{
    private const int WarmUpFrames = 30;
    private const float FrameSeconds = 1f / 60f;

    private readonly Stopwatch _sinceStart = Stopwatch.StartNew();
    private readonly Stopwatch _frame = new();
    private readonly List<FrameSampler> _done = new();
    private IHost? _host;
    private FrameSampler? _current;
    private string[] _queue = [];
    private double _loadRequestedAt;
    private double _processToFirstFrame = double.NaN;
    private long _allocatedAtStart;
    private int _switches;

    public void Start(IHost host)
    {
        _host = host;
        if (!host.Runtime.Screens.IsRegistered(screen))
        {
            Console.Error.WriteLine($"No screen named \"{screen}\"");
            host.Quit(2);
            return;
        }
        _queue = [HostScreens.Empty, screen];
        BeginPhase(0);
    }

    private void BeginPhase(int index)
    {
        _current = new FrameSampler(_queue[index], frames, WarmUpFrames);
        _loadRequestedAt = _sinceStart.Elapsed.TotalSeconds;
        _host!.Runtime.Screens.Load(_queue[index]);
    }

    public InputSnapshot NextFrame(GameTime time, out float deltaSeconds)
    {
        deltaSeconds = FrameSeconds;
        _allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
        _frame.Restart();
        return InputSnapshot.Empty;
    }

    public void AfterDraw()
    {
        _frame.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - _allocatedAtStart;
        if (_host == null || _current == null) return;

        if (double.IsNaN(_processToFirstFrame))
            _processToFirstFrame = (DateTime.Now - processStart).TotalSeconds;
        // The load happens at the end of the first step, so the first frame of the screen is this one.
        if (double.IsNaN(_current.FirstFrameSeconds))
            _current.FirstFrameSeconds = _sinceStart.Elapsed.TotalSeconds - _loadRequestedAt;

        _current.Add(_frame.Elapsed.TotalMilliseconds, allocated, GC.GetTotalMemory(false));
        if (_current.Screen == screen) _switches = Math.Max(_switches, _host.LastFrameCounts.TextureSwitches);
        if (!_current.IsFull) return;

        using (var process = Process.GetCurrentProcess())
            _current.PeakWorkingSetBytes = process.PeakWorkingSet64;
        _done.Add(_current);
        if (_done.Count < _queue.Length)
        {
            BeginPhase(_done.Count);
            return;
        }

        _current = null;
        Console.WriteLine(FrameSummary.Table(_processToFirstFrame, _done.Select(s => s.Summarise()).ToList()));
        Console.WriteLine($"Most texture switches in a frame of \"{screen}\": {_switches}; draw calls in its last frame: {_host.LastFrameCounts.DrawCalls}");
        Console.WriteLine("CPU frame time is the runtime step plus draw submission; peak working set is the process's peak so far.");
        _host.Quit(0);
    }
}
