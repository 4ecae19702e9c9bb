namespace Miravendol.Server.Rooms.Hub;

/// <summary>
/// A token bucket: <c>perSecond</c> requests a second on average, bursts up to twice that. Also says when a
/// refusal should be reported, at most once a second, so a flood does not turn into a flood of errors.
/// </summary>
internal sealed class CallRate(int perSecond, TimeProvider time)
{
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
            return false;
        _tokens -= 1;
        return true;
    }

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
