namespace Miravendol.Runtime.Timing;

/// <summary>A clock that only moves when told to: the host advances it per frame, tests step it by hand.</summary>
public sealed class ManualClock : IClock
{
    private TimeSpan _wallOffset;
    private readonly DateTime _wallStartUtc;

    public ManualClock(DateTime? wallStartUtc = null) =>
        _wallStartUtc = wallStartUtc ?? new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    public double Time { get; private set; }
    public float DeltaTime { get; private set; }
    public double FixedTime { get; set; }

    public DateTime UtcNow => _wallStartUtc + _wallOffset + TimeSpan.FromSeconds(Time);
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
