/*
 * Checks that leaving the game schedules two reminders and that a controller starting later pays
 * 0, 100 or 200 coins by the time away. NewController builds the controller in a harness and steps
 * one frame so that it starts; Leave records the leaving time and schedules through the recording
 * scheduler. Tests then move the hand-driven clock and either replace the controller, as a restart
 * would, or keep it. The leaving time, promises and flags live in preferences, which outlast the
 * controller.
 */
using Miravendol.Game.Core;
using Miravendol.Game.Online;
using Miravendol.Game.Tests.Support;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Timing;

namespace Miravendol.Game.Tests.Online.Notifications;

/// <summary>The come-back reminders: what leaving schedules, and what a new controller pays for the time away.</summary>
public sealed class NotificationControllerTests : IDisposable
{
    private readonly GameHarness _game = new();
    private readonly RecordingNotificationScheduler _scheduler = new();

    // Whole seconds, so an away time is exactly what the test says.
    private readonly ManualClock _wall = new(new DateTime(2026, 5, 10, 18, 0, 0, DateTimeKind.Utc));

    /// <summary>
    /// Both must be in place before the first controller is made, since it uses the scheduler and
    /// the clock as it starts.
    /// </summary>
    public NotificationControllerTests()
    {
        _game.Services.Notifications = _scheduler;
        CUtils.Clock = _wall;
    }

    public void Dispose()
    {
        _game.Dispose();
    }

    /// <summary>A new controller, as a new run of the game makes one; it evaluates when it starts.</summary>
    private NotificationController NewController()
    {
        var controller = _game.Root.CreateChild("Reminders").AddComponent<NotificationController>();
        _game.Step();
        return controller;
    }

    private void Leave() => NotificationController.instance!.OutGame();

    /// <summary>
    /// Both limits are exclusive: 72 hours is 259200 seconds and pays nothing, one second more pays
    /// 100; 168 hours still pays 100 and one second more 200. The larger promise replaces the
    /// smaller, so ten days give 200 and not 300. A clock set back five days pays nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(71 * 3600 + 3599, 0)]
    [InlineData(72 * 3600, 0)]
    [InlineData(72 * 3600 + 1, 100)]
    [InlineData(168 * 3600, 100)]
    [InlineData(168 * 3600 + 1, 200)]
    [InlineData(10 * 24 * 3600, 200)]
    [InlineData(-5 * 24 * 3600, 0)]
    public void Coming_back_pays_at_most_one_promise_for_the_time_away(int secondsAway, int paid)
    {
        NewController();
        Leave();
        Assert.Equal((100, 200), (Prefs.noti3Ruby, Prefs.noti7Ruby));
        CurrencyController.SetBalance(500);
        Prefs.isNoti1Enabled = true;
        Prefs.isNoti2Enabled = true;

        _wall.AdvanceWallClock(TimeSpan.FromSeconds(secondsAway));
        // The old controller has to go, and a frame has to pass, before the next one is made, as a
        // new run would start without it.
        NotificationController.instance!.Node.Destroy();
        _game.Step();
        NewController();

        Assert.Equal(500 + paid, CurrencyController.GetBalance());
        // Cleared in every row, even those that pay nothing.
        Assert.False(Prefs.isNoti1Enabled);
        Assert.False(Prefs.isNoti2Enabled);
    }

    [Fact]
    public void A_controller_evaluates_once_and_a_return_from_the_background_pays_nothing()
    {
        var controller = NewController();
        Leave();
        CurrencyController.SetBalance(10);
        _wall.AdvanceWallClock(TimeSpan.FromDays(4));

        // Back from the background: the same controller, so nothing is evaluated.
        _game.Step(3);
        Assert.Equal(10, CurrencyController.GetBalance());

        // Four days is past 72 hours but not 168, so the first call pays 100 on top of 10; the
        // second finds nothing left to pay.
        controller.InGame();
        Assert.Equal(110, CurrencyController.GetBalance());
        controller.InGame();
        Assert.Equal(110, CurrencyController.GetBalance());
    }

    [Fact]
    public void Never_having_left_pays_nothing_and_keeps_the_reminder_flags()
    {
        Prefs.isNoti1Enabled = true;
        CurrencyController.SetBalance(40);

        NewController();

        Assert.Equal(40, CurrencyController.GetBalance());
        Assert.True(Prefs.isNoti1Enabled);
        Assert.False(PlayerPrefs.HasKey("out_game_time"));
    }

    [Fact]
    public void Leaving_schedules_the_three_and_seven_day_reminders_with_their_texts()
    {
        NewController();
        Leave();

        Assert.Equal(2, _scheduler.Pending.Count);
        // Looked up by the stored ids, which also shows that Leave saved the ids the scheduler
        // returned.
        var day3 = _scheduler.Pending.Single(p => p.Id == CPlayerPrefs.GetInt("day3_id"));
        var day7 = _scheduler.Pending.Single(p => p.Id == CPlayerPrefs.GetInt("day7_id"));
        Assert.Equal((TimeSpan.FromHours(72), "هدیه رایگان : "), (day3.Delay, day3.Title));
        Assert.Equal("بدووو بیا ، یه چیزایی پیدا کردیم !! 100 سکه انرژی هدیه گرفتی . ", day3.Text);
        Assert.Equal((TimeSpan.FromHours(168), "هدیه ویژه : "), (day7.Delay, day7.Title));
        Assert.Equal("کجایی ؟ کمکمون کن !!! 200 سکه انرژی هدیه گرفتی . نجاتمون بده !!! ", day7.Text);
        Assert.All(_scheduler.Pending, p => Assert.Equal(new Color4(0f, 0.93f, 0f, 1f), p.Colour));
        Assert.Equal(CUtils.GetCurrentTime(), CUtils.GetActionTime("out_game"));
    }

    [Fact]
    public void Leaving_twice_within_a_minute_leaves_one_pair_counted_from_the_second_leaving()
    {
        var controller = NewController();
        Leave();
        // Copied with ToList because the second Leave changes Pending and a lazy query would then
        // yield the new ids.
        var first = _scheduler.Pending.Select(p => p.Id).ToList();
        _wall.AdvanceWallClock(TimeSpan.FromSeconds(40));

        Leave();

        Assert.Equal(first, _scheduler.Cancelled);
        Assert.Equal(2, _scheduler.Pending.Count);
        Assert.DoesNotContain(_scheduler.Pending, p => first.Contains(p.Id));
        Assert.Equal(CUtils.GetCurrentTime(), CUtils.GetActionTime("out_game"));
        Assert.False(controller.ingame);
    }

    [Fact]
    public void Earlier_reminders_are_all_cancelled_once_per_installation()
    {
        NewController();
        Assert.Equal(1, _scheduler.CancelAllCalls);
        Assert.True(CPlayerPrefs.HasKey("bug_Notification"));

        // bug_Notification is stored, so the second controller sees it and leaves the count at 1.
        NotificationController.instance!.Node.Destroy();
        _game.Step();
        NewController();

        Assert.Equal(1, _scheduler.CancelAllCalls);
    }
}
