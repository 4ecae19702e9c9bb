namespace Miravendol.Runtime.Timing;

/// <summary>A clock that only moves when told to: the host advances it per frame, tests step it by hand.</summary>
public sealed class ManualClock : IClock
{
    private TimeSpan _wallOffset;
    private readonly DateTime _wallStartUtc;
    private readonly Func<DateTime>? _utcSource;

    /// <summary>
    /// A clock whose wall time starts at <paramref name="wallStartUtc"/> and moves with game time (tests).
    /// </summary>
    public ManualClock(DateTime? wallStartUtc = null) =>
        _wallStartUtc = wallStartUtc ?? new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    private ManualClock(Func<DateTime> utcSource)
    {
        _utcSource = utcSource;
        _wallStartUtc = utcSource();
    }

    /// <summary>
    /// Game time still advances only by <see cref="Advance"/>, but the wall clock is the system's, so time
    /// spent paused or minimised counts for timed rewards (the host's clock).
    /// </summary>
    public static ManualClock FollowingSystemTime() => new(static () => DateTime.UtcNow);

    public double Time { get; private set; }
    public float DeltaTime { get; private set; }
    public double FixedTime { get; set; }

    public DateTime UtcNow =>
        (_utcSource is { } source ? source() : _wallStartUtc + TimeSpan.FromSeconds(Time)) + _wallOffset;
    public DateTime LocalNow => UtcNow.ToLocalTime();

    /// <summary>Starts a new frame of the given length.</summary>
    public void Advance(float deltaSeconds)
    {
        DeltaTime = deltaSeconds;
        Time += deltaSeconds;
    }

    /// <summary>Moves only the wall clock, as if the game had been closed for a while.</summary>
    public void AdvanceWallClock(TimeSpan span) => _wallOffset += span;
}
