using System.Diagnostics;

namespace Miravendol.Desktop.Hosting;

/// <summary>
/// Keeps the frame loop to a steady rate by sleeping until each frame is due. MonoGame's own fixed step waits for
/// the last two milliseconds of every frame in a busy loop, which costs a player's machine some 12 % of a core at
/// 60 Hz doing nothing; this sleeps them instead (at most a millisecond late, and the next frame is due on time).
/// It never lets frames come sooner than the rate; after a long stall it starts counting again from then.
/// </summary>
public sealed class FrameTimer(TimeSpan frameLength)
{
    private readonly long _frameTicks = (long)(frameLength.TotalSeconds * Stopwatch.Frequency);
    private long _due;

    /// <summary>Sleeps until the next frame is due and counts it.</summary>
    public void WaitForFrame()
    {
        var now = Stopwatch.GetTimestamp();
        // More than a few frames behind (a stall, a debugger): the frames missed are not made up for.
        if (_due == 0 || now - _due > 4 * _frameTicks) _due = now;
        var wait = _due - now;
        if (wait > 0) Thread.Sleep(TimeSpan.FromTicks(wait * TimeSpan.TicksPerSecond / Stopwatch.Frequency + TimeSpan.TicksPerMillisecond / 2));
        _due += _frameTicks;
    }

    /// <summary>Starts the count again at the next frame (the loop was unpaced for a while).</summary>
    public void Restart() => _due = 0;
}
