namespace Miravendol.Server.Rooms.Duel;

/// <summary>One player's side of a refereed duel: the words it scored and how fast it may report more.</summary>
internal sealed class DuelTally(long now)
{
    private double _tokens = DuelReferee.WordBurst;
    private long _last = now;

    public HashSet<string> Scored { get; } = new(StringComparer.Ordinal);

    public int Score => Scored.Count;

    /// <summary>A token bucket: a handful of words a second, in bursts of twice as many.</summary>
    public bool TryTake(long now, TimeProvider time)
    {
        _tokens = Math.Min(DuelReferee.WordBurst, _tokens + time.GetElapsedTime(_last, now).TotalSeconds * DuelReferee.WordsPerSecond);
        _last = now;
        if (_tokens < 1)
            return false;
        _tokens -= 1;
        return true;
    }
}
