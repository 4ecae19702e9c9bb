/*
 * Tests the reminder scheduler across simulated restarts and the banner that displays what it
 * hands out. NewRun builds a new scheduler over the same folder, so whatever one run knows of
 * another has passed through the file on disk. Time is moved by hand, by changing _now or, in the
 * banner test, through the runtime's manual clock. TakeDue hands reminders out and removes them,
 * so the order of its calls matters.
 */
using Miravendol.Desktop.Platform.Notifications;
using Miravendol.Game.Online;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Timing;

namespace Miravendol.Desktop.Tests.Platform.Notifications;

/// <summary>The desktop's persisted reminders: kept across runs, handed out once when due, shown by the banner.</summary>
public sealed class ReminderSchedulerTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private DateTime _now = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The clock is a closure over the field, so changing _now moves time for schedulers that
    /// already exist as well as for later ones.
    /// </summary>
    private PersistedNotificationScheduler NewRun() => new(_folder.Path, () => _now);

    [Fact]
    public void Reminders_that_fell_due_while_the_game_was_closed_are_handed_out_once_at_the_next_start()
    {
        var first = NewRun();
        int day3 = first.Schedule(TimeSpan.FromHours(72), "هدیه رایگان : ", "سه روز", ReminderPayload.AppIcon, ReminderPayload.BellIcon, ReminderPayload.BellColor);
        int day7 = first.Schedule(TimeSpan.FromHours(168), "هدیه ویژه : ", "هفت روز", ReminderPayload.AppIcon, ReminderPayload.BellIcon, ReminderPayload.BellColor);
        Assert.NotEqual(day3, day7);

        // Closed for four days.
        _now = _now.AddDays(4);
        // Four days have passed: the 72-hour reminder is due and the 168-hour one is not.
        var second = NewRun();
        var due = second.TakeDue();

        var shown = Assert.Single(due);
        Assert.Equal((day3, "هدیه رایگان : ", "سه روز"), (shown.Id, shown.Title, shown.Text));
        Assert.Equal([0f, 0.93f, 0f, 1f], shown.SmallIconColor);
        Assert.Empty(second.TakeDue());
        // A third run also finds nothing due, so handing out was saved to disk and not merely
        // remembered by the second run.
        Assert.Empty(NewRun().TakeDue());
        Assert.Equal([day7], NewRun().Pending.Select(p => p.Id));
    }

    [Fact]
    public void Cancelled_reminders_stay_cancelled_and_ids_are_not_reused_across_runs()
    {
        var first = NewRun();
        int a = first.Schedule(TimeSpan.FromHours(1), "a", "", "", "", Color4.White);
        int b = first.Schedule(TimeSpan.FromHours(2), "b", "", "", "", Color4.White);
        first.Cancel(a);
        // Cancelling an unknown id must neither throw nor touch the other reminders.
        first.Cancel(9999);

        var second = NewRun();
        int c = second.Schedule(TimeSpan.FromHours(3), "c", "", "", "", Color4.White);
        Assert.Equal([b, c], second.Pending.Select(p => p.Id));
        // The second run must continue numbering after the first; a restarted count could give a
        // new reminder an id already in use.
        Assert.True(c > b);

        // This must also cover b, which came from the earlier run. A day later both b and c would
        // have been due.
        second.CancelAll();
        _now = _now.AddDays(1);
        Assert.Empty(NewRun().TakeDue());
    }

    [Fact]
    public void A_damaged_reminders_file_is_dropped_without_stopping_the_game()
    {
        File.WriteAllText(Path.Combine(_folder.Path, PersistedNotificationScheduler.FileName), "{ not json");

        var scheduler = NewRun();
        // A zero delay is due at once, and finding it in a new run shows that the damaged file was
        // replaced by a readable one.
        int id = scheduler.Schedule(TimeSpan.Zero, "t", "x", "", "", Color4.White);

        Assert.Equal(id, Assert.Single(NewRun().TakeDue()).Id);
    }

    [Fact]
    public void The_banner_shows_each_due_reminder_in_turn_and_checks_again_while_the_game_runs()
    {
        var clock = new ManualClock(_now);
        var runtime = new GameRuntime(clock);
        var scheduler = new PersistedNotificationScheduler(_folder.Path, () => clock.UtcNow);
        // A negative delay makes the first reminder overdue from the start, while the second is 20
        // seconds away.
        scheduler.Schedule(TimeSpan.FromMinutes(-1), "اول", "یک", "", "", Color4.White);
        scheduler.Schedule(TimeSpan.FromSeconds(20), "دوم", "دو", "", "", Color4.White);

        var banner = ReminderBanner.Create(runtime, scheduler);
        // Sixty steps of 0.1 s make 6 seconds, short of the second reminder's 20, so one title is
        // expected.
        for (int i = 0; i < 60; i++) runtime.Step(0.1f);
        Assert.Equal(["اول"], banner.Shown.Select(r => r.Title));
        Assert.Equal("اول", banner.title.Text);

        // Thirty seconds pass the second due time, and the steps after it give the running banner
        // time to look again.
        clock.AdvanceWallClock(TimeSpan.FromSeconds(30));
        for (int i = 0; i < 100; i++) runtime.Step(0.1f);
        Assert.Equal(["اول", "دوم"], banner.Shown.Select(r => r.Title));
        Assert.Empty(scheduler.Pending);
    }
}
