using System.Diagnostics;

namespace Miravendol.Desktop.Rendering;

/// <summary>
/// How much of a frame may go on first uploads (images and text) while nobody can see the screen. While the
/// leaves hide a screen change, a piece that does not fit this frame's allowance waits for the next frame, so
/// a new screen comes up over several frames instead of in one long one. While the screen is visible there is
/// no limit. Also keeps the totals the frame report prints.
/// </summary>
public sealed class LoadBudget
{
    /// <summary>Milliseconds of first uploads allowed in one hidden frame.</summary>
    public const double HiddenFrameMs = 6;

    private readonly Stopwatch _clock = new();
    private long _frameTicks;
    private bool _limited;

    /// <summary>Pieces left for a later frame since start-up.</summary>
    public long Deferred { get; private set; }

    /// <summary>Images and texts put on the GPU since start-up.</summary>
    public long Loads { get; private set; }

    /// <summary>Milliseconds spent on first uploads in the current frame.</summary>
    public double FrameMs => _frameTicks * 1000.0 / Stopwatch.Frequency;

    /// <summary>True when one piece was left for a later frame in the current frame.</summary>
    public bool DeferredThisFrame { get; private set; }

    /// <summary>Starts a frame; <paramref name="hidden"/> limits it to <see cref="HiddenFrameMs"/>.</summary>
    public void BeginFrame(bool hidden)
    {
        _limited = hidden;
        _frameTicks = 0;
        DeferredThisFrame = false;
    }

    /// <summary>Whether another piece may be loaded now; a refusal is counted.</summary>
    public bool MayLoad()
    {
        if (!_limited || FrameMs < HiddenFrameMs) return true;
        Deferred++;
        DeferredThisFrame = true;
        return false;
    }

    /// <summary>Counts a refusal made for another reason (a picture still being read on a worker).</summary>
    public void Defer()
    {
        Deferred++;
        DeferredThisFrame = true;
    }

    /// <summary>Times one load; dispose the result when it is done.</summary>
    public Scope Measure() => new(this);

    public readonly struct Scope : IDisposable
    {
        private readonly LoadBudget _owner;
        private readonly long _start;

        internal Scope(LoadBudget owner)
        {
            _owner = owner;
            _start = Stopwatch.GetTimestamp();
        }

        public void Dispose()
        {
            _owner._frameTicks += Stopwatch.GetTimestamp() - _start;
            _owner.Loads++;
        }
    }
}
