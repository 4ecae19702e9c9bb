/*
 * Checks how CUtils and StoredMoment turn clock readings into stored text and back. Action times
 * go to the plain store as seconds, stored moments to the protected store as a DateTime's binary
 * form. The static calls reach the stores and clock that the CoreTestEnvironment installs, so it
 * has to exist before a test body runs. One test changes the time zone of the process, hence the
 * collection that does not run in parallel.
 */
using Miravendol.Game.Core;
using Miravendol.Runtime.Timing;

namespace Miravendol.Game.Tests.Core;

[Collection(LocalTimeZoneCollection.Name)]
public class TimeKeepingTests : IDisposable
{
    private readonly CoreTestEnvironment _env = new();

    public void Dispose() => _env.Dispose();

    /// <summary>A clock stopped at one local moment.</summary>
    private sealed class StoppedClock(DateTime local) : IClock
    {
        public double Time => 0;
        public float DeltaTime => 0;
        public double FixedTime => 0;
        public DateTime LocalNow { get; } = local;
        public DateTime UtcNow => LocalNow.ToUniversalTime();
    }

    [Fact]
    public void Action_times_are_local_seconds_since_1970_in_the_plain_store()
    {
        CUtils.Clock = new StoppedClock(new DateTime(2026, 3, 1, 12, 0, 30, 500, DateTimeKind.Local));

        // The local wall time is counted from 1970 with no zone offset: 1772323200 for the start
        // of 1 March 2026, plus 43230.5 for 12:00:30.5. The number is the same in any time zone.
        Assert.Equal(1772366430.5, CUtils.GetCurrentTime());
        Assert.Equal(0, CUtils.GetActionTime("out_game"));

        CUtils.SetActionTime("out_game");

        Assert.Equal("1772366430.5", _env.Plain.GetString("out_game_time"));
        Assert.Equal(1772366430.5, CUtils.GetActionTime("out_game"));
        Assert.False(CPlayerPrefs.HasKey("out_game_time"));
    }

    [Fact]
    public void Away_time_follows_the_injected_clock()
    {
        CUtils.SetActionTime("out_game");
        _env.Clock.AdvanceWallClock(TimeSpan.FromHours(72) + TimeSpan.FromSeconds(1));

        var hours = (CUtils.GetCurrentTime() - CUtils.GetActionTime("out_game")) / 3600;

        Assert.Equal(72 + 1 / 3600.0, hours, 9);
    }

    [Fact]
    public void A_stored_moment_is_the_local_binary_form_with_utc_ticks_under_the_marker()
    {
        // The zone must change before ToText runs, because the binary form converts local time to
        // UTC.
        using var zone = TimeZoneScope.Use("Asia/Tehran"); // +03:30 all year
        var local = new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Local);

        var text = StoredMoment.ToText(local);

        var value = unchecked((ulong)long.Parse(text));
        // The top two bits hold the kind, and binary 10 means local. That makes the long negative,
        // hence the unchecked cast. The lower 62 bits are UTC ticks: 12:00 at +03:30 is 08:30.
        Assert.Equal(0x8000_0000_0000_0000UL, value & 0xC000_0000_0000_0000UL);
        Assert.Equal(new DateTime(2026, 3, 1, 8, 30, 0).Ticks, (long)(value & 0x3FFF_FFFF_FFFF_FFFFUL));
        Assert.Equal(local.ToBinary().ToString(), text);

        Assert.True(StoredMoment.TryParse(text, out var back));
        Assert.Equal(DateTimeKind.Local, back.Kind);
        Assert.Equal(local, back);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("soon")]
    [InlineData("١٢٣")]
    public void Unreadable_stored_moments_read_as_absent(string? text)
    {
        // Null stands for a key that was never written; the other cases are stored as they are.
        if (text != null) CPlayerPrefs.SetString("NextWatchTablighTime", text);
        Assert.Null(StoredMoment.Read("NextWatchTablighTime"));
    }

    [Fact]
    public void Stored_moments_round_trip_through_the_protected_store()
    {
        // The extra 1234 ticks are 123.4 microseconds, which a text form cut to milliseconds would
        // lose.
        var moment = new DateTime(2026, 7, 9, 23, 59, 59, DateTimeKind.Local).AddTicks(1234);
        StoredMoment.Write("NextGardoneTime", moment);

        Assert.Equal(moment, StoredMoment.Read("NextGardoneTime"));
        Assert.Equal(moment.ToBinary().ToString(), _env.Protected.GetString("NextGardoneTime"));
        Assert.False(_env.Plain.HasKey("NextGardoneTime"));
    }
}
