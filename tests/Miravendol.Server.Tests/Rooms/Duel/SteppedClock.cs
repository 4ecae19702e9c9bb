namespace Miravendol.Server.Tests.Rooms.Duel;

/// <summary>A clock whose timestamps move only when the test steps it.</summary>
internal sealed class SteppedClock : TimeProvider
{
    private long _ticks = TimeSpan.TicksPerDay;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => _ticks;

    public override DateTimeOffset GetUtcNow() => new DateTimeOffset(2027, 1, 1, 0, 0, 0, TimeSpan.Zero).AddTicks(_ticks);

    public void Step(double seconds) => _ticks += TimeSpan.FromSeconds(seconds).Ticks;
}
