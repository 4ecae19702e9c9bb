/*
 * Covers when the daily reminder is due, how it is scheduled and switched off, and how the daily
 * record travels through the cloud save. The due time is computed from a moment and a record
 * alone, while the scheduling test looks at what a recording scheduler holds. The save test passes
 * one record through a fake store account and back into DailyStore.
 */
using Miravendol.Game.Core;
using Miravendol.Game.Online;
using Miravendol.Game.Tests.Core;
using Miravendol.Game.Tests.Online.Notifications;

namespace Miravendol.Game.Tests.Online.Daily;

/// <summary>The daily reminder's moment and switch, and the daily record in the cloud save.</summary>
public sealed class DailyReminderAndSaveTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each one starts with its own environment and
    /// disposes it at the end.
    /// </summary>
    private readonly CoreTestEnvironment _env = new();

    public void Dispose() => _env.Dispose();

    private static readonly DateOnly Day = new(2026, 12, 24);

    /// <summary>
    /// Six in the evening in Tehran is 14:30 UTC. In the last row 21:00 UTC is already 00:30 on the
    /// 25th there, so a record for the 24th no longer counts as today and the reminder falls on the
    /// 25th.
    /// </summary>
    public static TheoryData<string, string, bool, string> Moments => new()
    {
        // case, now (UTC), today done, reminder due (UTC)
        { "morning, not done: this evening", "2026-12-24T05:00:00Z", false, "2026-12-24T14:30:00Z" },
        { "morning, done: tomorrow evening", "2026-12-24T05:00:00Z", true, "2026-12-25T14:30:00Z" },
        { "after six, not done: tomorrow evening", "2026-12-24T15:00:00Z", false, "2026-12-25T14:30:00Z" },
        { "past Tehran's midnight, yesterday done: this evening", "2026-12-24T21:00:00Z", true, "2026-12-25T14:30:00Z" },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void The_reminder_is_due_at_six_in_Tehran_on_the_first_day_not_done(string @case, string now, bool done, string due)
    {
        // Not done is a record of the day before and not an empty one, so the result depends on
        // comparing days.
        var record = done ? new DailyRecord(Day.DayNumber, 3) : new DailyRecord(Day.AddDays(-1).DayNumber, 2);
        var next = DailyReminder.Next(DateTimeOffset.Parse(now, System.Globalization.CultureInfo.InvariantCulture), record);
        // DateTimeOffset compares instants, so a result in Tehran's offset would equal the UTC
        // value too.
        Assert.True(DateTimeOffset.Parse(due, System.Globalization.CultureInfo.InvariantCulture) == next, $"{@case}: {next:u}");
    }

    [Fact]
    public void Rescheduling_keeps_one_reminder_and_the_switch_takes_it_away()
    {
        var scheduler = new RecordingNotificationScheduler();
        _env.Services.Notifications = scheduler;
        DailyReminder.Reschedule(_env.Services);
        // The second call must replace the first reminder, not add another.
        DailyReminder.Reschedule(_env.Services);
        var pending = Assert.Single(scheduler.Pending);
        Assert.Equal(DailyTexts.ReminderTitle, pending.Title);

        DailyReminder.SetOn(_env.Services, false);
        Assert.Empty(scheduler.Pending);
        Assert.False(DailyReminder.IsOn);
        DailyReminder.SetOn(_env.Services, true);
        Assert.Single(scheduler.Pending);
    }

    [Fact]
    public void The_cloud_save_keeps_the_record_and_a_restore_takes_only_a_later_one()
    {
        var account = new FakeStoreAccount();
        DailyStore.Save(new DailyRecord(Day.DayNumber, 5));
        DailyStore.SaveTo(account);
        Assert.Equal((Day.DayNumber, 5), ((int)account.Saved[DailyKeys.LastDay], (int)account.Saved[DailyKeys.Streak]));

        // A device that played later keeps its own record; one that played earlier takes the saved one.
        DailyStore.Save(new DailyRecord(Day.AddDays(1).DayNumber, 6));
        DailyStore.RestoreFrom(account);
        Assert.Equal(new DailyRecord(Day.AddDays(1).DayNumber, 6), DailyStore.Load());
        // The day and the streak are restored together: a local record three days older with
        // streak 1 becomes the saved day with streak 5.
        DailyStore.Save(new DailyRecord(Day.AddDays(-3).DayNumber, 1));
        DailyStore.RestoreFrom(account);
        Assert.Equal(new DailyRecord(Day.DayNumber, 5), DailyStore.Load());
    }
}
