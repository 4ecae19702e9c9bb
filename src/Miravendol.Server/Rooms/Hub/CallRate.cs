namespace Miravendol.Server.Rooms.Hub;

/// <summary>
/// A token bucket: <c>perSecond</c> requests a second on average, bursts up to twice that. Also says when a
/// refusal should be reported, at most once a second, so a flood does not turn into a flood of errors, and when
/// the refusals of one second pass <c>abusiveRefusals</c>, so the hub can drop a client that will not stop.
/// </summary>
internal sealed class CallRate(int perSecond, int abusiveRefusals, TimeProvider time)
{
    private long _windowStart = time.GetTimestamp();
    private int _refusedInWindow;

    private readonly double _capacity = perSecond * 2.0;
    private double _tokens = perSecond * 2.0;
    private long _last = time.GetTimestamp();
    private long _lastReported = long.MinValue;

    public bool TryTake()
    {
        var now = time.GetTimestamp();
        _tokens = Math.Min(_capacity, _tokens + time.GetElapsedTime(_last, now).TotalSeconds * perSecond);
        _last = now;
        if (_tokens < 1)
        {
            if (time.GetElapsedTime(_windowStart, now) >= TimeSpan.FromSeconds(1))
            {
                _windowStart = now;
                _refusedInWindow = 0;
            }
            _refusedInWindow++;
            return false;
        }
        _tokens -= 1;
        return true;
    }

    /// <summary>True once a client has been refused more than the abusive count within one second.</summary>
    public bool Abusive => _refusedInWindow > abusiveRefusals;

    /// <summary>True for the first refusal of each second.</summary>
    public bool ShouldReport()
    {
        var now = time.GetTimestamp();
        if (_lastReported != long.MinValue && time.GetElapsedTime(_lastReported, now) < TimeSpan.FromSeconds(1))
            return false;
        _lastReported = now;
        return true;
    }
}
