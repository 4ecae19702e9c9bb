using System.Diagnostics;
using System.Globalization;
using Microsoft.Xna.Framework;
using Miravendol.Desktop.Hosting;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Input;

namespace Miravendol.Desktop.Diagnostics;

/// <summary>
/// Runs <c>frames</c> frames of the empty screen and then of each named screen (comma-separated), timing the
/// main thread's work of each frame (runtime step plus draw submission, without the wait for presentation) and its
/// allocations, beside what the whole process spent per frame (every thread: the GL driver's rasteriser threads do
/// most of the drawing) and how many frames a second were put on screen, and prints them so the differences are
/// plain. Each named screen is reached the way a player reaches one: the leaves close, the screen loads behind them,
/// they open. Its frames are measured once it has
/// settled: the art painted ahead is all on the GPU and nothing new was uploaded for a while. Then it keeps each
/// named screen up in turn with the player's 60 Hz pacing and reports the whole process's CPU use and the frames put
/// on screen, and last the home screen's the same way (its idle figure). Figures go to standard output; nothing is
/// asserted.
/// </summary>
public sealed class FrameReportDriver(string screens, int frames, DateTime processStart) : IHostDriver
{
    private const int WarmUpFrames = 30;
    private const float FrameSeconds = 1f / 60f;
    private const double IdleSettleSeconds = 1.5;
    private const double IdleSeconds = 4;
    private const string IdleScreen = "Home";

    // Game seconds between the leaves starting to close and the load, as the game's own buttons wait.
    private const float CoverSeconds = 1.2f;

    // Frames without a first upload before a screen counts as settled, and the longest wait for the art worker
    // (a first run's worker paints for longer than a screen stays the same: the level's swiping solves it).
    private const int QuietFrames = 30;
    private const double MaxSettleSeconds = 3;

    // The longest a change may keep the leaves shut, or a screen keep uploading, before it is measured anyway.
    private const double MaxChangeSeconds = 20;

    private readonly Stopwatch _sinceStart = Stopwatch.StartNew();
    private readonly Stopwatch _frame = new();
    private readonly List<FrameSampler> _done = new();
    private IHost? _host;
    private FrameSampler? _current;
    private string[] _queue = [];
    private double _loadRequestedAt;
    private double _processToFirstFrame = double.NaN;
    private long _allocatedAtStart;
    private readonly Dictionary<string, int> _switches = new();
    private readonly Dictionary<string, int> _drawCalls = new();
    private PacedMeter? _paced;
    private ProcessSpan.Meter _measuring;
    private readonly Queue<string> _pacedQueue = new();
    private string _idleScreen = IdleScreen;
    private float _coverLeft;
    private int _changeFrames;
    private double _settleFrom;
    private long _lastUploads;
    private int _quiet;

    public void Start(IHost host)
    {
        _host = host;
        var named = screens.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var unknown = named.Where(s => !host.Runtime.Screens.IsRegistered(s)).ToList();
        if (named.Length == 0 || unknown.Count > 0)
        {
            Console.Error.WriteLine(named.Length == 0 ? "No screen named" : $"No screen named \"{string.Join("\", \"", unknown)}\"");
            host.Quit(2);
            return;
        }
        _queue = [HostScreens.Empty, .. named];
        BeginPhase(0);
    }

    private void BeginPhase(int index)
    {
        _current = new FrameSampler(_queue[index], frames, warmUpFrames: 0);
        _changeFrames = 0;
        _quiet = 0;
        // The same screen again has no change for the leaves to wait for.
        var leaves = index == 0 || _host!.Runtime.Screens.Current.Name == _queue[index] ? null : Leaves();
        if (leaves == null)
        {
            LoadCurrent();
            return;
        }
        leaves.FadeOutLeaves();
        _coverLeft = CoverSeconds;
    }

    private void LoadCurrent()
    {
        _coverLeft = 0;
        _loadRequestedAt = _sinceStart.Elapsed.TotalSeconds;
        _host!.Runtime.Screens.Load(_current!.Screen);
    }

    // The game's overlay when a screen made one, else one of the report's own (it outlives every screen).
    private Loading_leaves? Leaves()
    {
        if (Loading_leaves.instance is { IsDestroyed: false } leaves) return leaves;
        var root = _host!.Runtime.Screens.Root;
        return LeavesOverlayBuilder.Create(root);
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
        if (_host == null) return;
        if (_paced != null)
        {
            PacedFrame();
            return;
        }
        if (_current == null) return;

        if (double.IsNaN(_processToFirstFrame))
            _processToFirstFrame = (DateTime.Now - processStart).TotalSeconds;
        if (_coverLeft > 0)
        {
            _coverLeft -= FrameSeconds;
            if (_coverLeft <= 0) LoadCurrent();
            return;
        }
        // The load happens at the end of the first step, so the first frame of the screen is this one.
        if (double.IsNaN(_current.FirstFrameSeconds))
            _current.FirstFrameSeconds = _sinceStart.Elapsed.TotalSeconds - _loadRequestedAt;

        var ms = _frame.Elapsed.TotalMilliseconds;
        // The start screen's warm-up, one piece a frame, as a player's run does it before any other screen.
        if (_done.Count == 0 && _host.WarmUps.Pending() is [var work, ..])
        {
            work();
            _host.WarmUps.MarkDone(work);
            _changeFrames = 0;
        }
        if (LeavesShut() && _sinceStart.Elapsed.TotalSeconds - _loadRequestedAt < MaxChangeSeconds) _changeFrames = 0;
        if (_changeFrames < WarmUpFrames)
        {
            _changeFrames++;
            _current.AddChange(ms, GC.GetTotalMemory(false));
            _settleFrom = _sinceStart.Elapsed.TotalSeconds;
            return;
        }
        if (!Settled()) return;

        if (_current.Count == 0) _measuring = ProcessSpan.Start(_sinceStart.Elapsed.TotalSeconds, _current.Count, _host.PresentedFrames);
        _current.Add(ms, allocated, GC.GetTotalMemory(false));
        var counts = _host.LastFrameCounts;
        _switches[_current.Screen] = Math.Max(_switches.GetValueOrDefault(_current.Screen), counts.TextureSwitches);
        _drawCalls[_current.Screen] = counts.DrawCalls;
        if (!_current.IsFull) return;

        _current.Process = _measuring.Stop(_sinceStart.Elapsed.TotalSeconds, _current.Count - 1, _host.PresentedFrames);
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
        foreach (var s in _queue.Skip(1))
            Console.WriteLine($"Most texture switches in a frame of \"{s}\": {_switches[s]}; draw calls in its last frame: {_drawCalls[s]}");
        Console.WriteLine("Median, p95 and p99 are the main thread's time for the runtime step plus draw submission, measured once the screen "
            + "has settled; process ms is what the whole process (all threads) spent per frame meanwhile, shown/s the frames put on screen "
            + "a second; worst change is the slowest frame from a screen's load request (made behind the leaves, as a player's) through "
            + "its first " + WarmUpFrames + " frames after the leaves are open; peak working set is the process's peak so far.");

        foreach (var s in _queue.Skip(1).Distinct()) _pacedQueue.Enqueue(s);
        _idleScreen = _host.Runtime.Screens.IsRegistered(IdleScreen) ? IdleScreen : _queue[^1];
        if (!_pacedQueue.Contains(_idleScreen)) _pacedQueue.Enqueue(_idleScreen);
        _host.Paced = true;
        NextPaced();
    }

    // The next screen kept up at the player's pacing (home among them gives the idle figure).
    private void NextPaced()
    {
        var screen = _pacedQueue.Dequeue();
        _host!.Runtime.Screens.Load(screen);
        _paced = new PacedMeter(screen, _sinceStart.Elapsed.TotalSeconds, last: _pacedQueue.Count == 0);
    }

    // Closed, or still opening: the change is not over before the leaves are out of the way.
    private static bool LeavesShut() => Loading_leaves.instance is { IsDestroyed: false } leaves
        && (leaves.IsCovering || leaves.blockerimage.GetComponent<TouchBlocker>() is { Enabled: true });

    // Settled: no first upload for a while, and the art worker done (or waited for long enough).
    private bool Settled()
    {
        var (uploads, paintingAhead) = _host!.ArtActivity;
        _quiet = uploads == _lastUploads ? _quiet + 1 : 0;
        _lastUploads = uploads;
        var waited = _sinceStart.Elapsed.TotalSeconds - _settleFrom;
        // A screen whose text changes every frame never goes quiet; it is measured as it is.
        return (_quiet >= QuietFrames && (!paintingAhead || waited > MaxSettleSeconds)) || waited > MaxChangeSeconds;
    }

    private void PacedFrame()
    {
        var paced = _paced!;
        var now = _sinceStart.Elapsed.TotalSeconds;
        paced.Frames++;
        if (!paced.Measuring)
        {
            if (now - paced.LoadedAt >= IdleSettleSeconds) paced.BeginMeasuring(now, _host!.PresentedFrames);
            return;
        }
        if (now - paced.MeasureFrom < IdleSeconds) return;
        var span = paced.Finish(now, _host!.PresentedFrames);
        Console.WriteLine(FrameSummary.PacedLine(paced.Screen, span));
        if (paced.Screen == _idleScreen)
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
                "Idle \"{0}\" at the player's pacing: {1:0} % of one core (process CPU time over {2:0.0} s wall), {3:0.0} frames/s put on screen",
                paced.Screen, span.CoreShare * 100, span.WallSeconds, span.PresentedPerSecond));
        if (paced.Last) _host.Quit(0);
        else NextPaced();
    }

    private sealed class PacedMeter(string screen, double loadedAt, bool last)
    {
        private ProcessSpan.Meter _meter;

        public string Screen { get; } = screen;
        public double LoadedAt { get; } = loadedAt;
        public bool Last { get; } = last;
        public bool Measuring { get; private set; }
        public double MeasureFrom { get; private set; }
        public long Frames { get; set; }

        public void BeginMeasuring(double now, long presented)
        {
            Measuring = true;
            MeasureFrom = now;
            _meter = ProcessSpan.Start(now, Frames, presented);
        }

        public ProcessSpan Finish(double now, long presented) => _meter.Stop(now, Frames, presented);
    }
}
