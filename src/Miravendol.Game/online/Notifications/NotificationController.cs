using Miravendol.Game.Core;
using Miravendol.Game.Platform;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Game.Online;

/// <summary>
/// The come-back reminders and their reward. Leaving the game schedules a 3-day and a 7-day reminder and
/// records the moment; a new controller (one per run of the game) pays the promised coins when the player
/// was away longer than that. The reminders themselves are shown by the device's scheduler.
/// </summary>
public sealed class NotificationController : Component, ISingleInstance
{
    public const double NOTI_DELAY_3 = 72;
    public const double NOTI_DELAY_7 = 168;

    /// <summary>Coins promised by each reminder.</summary>
    public const int FreeGiftCoins = 100;
    public const int SpecialGiftCoins = 200;

    /// <summary>The live controller, or null.</summary>
    public static NotificationController? instance => RuntimeInstance<NotificationController>.Get();

    /// <summary>The time away has been evaluated since this controller was created (or last left).</summary>
    public bool ingame;

    private INotificationScheduler Scheduler => this.Services().Notifications;

    protected override void OnStarted() => InGame();

    /// <summary>Pays what the reminders promised if the player was away long enough (once per controller).</summary>
    public void InGame()
    {
        if (ingame) return;
        ingame = true;

        if (!CPlayerPrefs.HasKey("bug_Notification"))
        {
            CPlayerPrefs.SetBool("bug_Notification", true);
            CPlayerPrefs.Save();
            Scheduler.CancelAll();
        }

        if (!PlayerPrefs.HasKey("out_game_time")) return;

        // Whole milliseconds: two readings of the same moment must not differ by the last bit of a double.
        double seconds = Math.Round(CUtils.GetCurrentTime() - CUtils.GetActionTime("out_game"), 3);
        double hours = seconds / 3600.0;
        if (hours > NOTI_DELAY_7)
        {
            CurrencyController.SetBalance(CurrencyController.GetBalance() + Prefs.noti7Ruby);
            Log.Info($"Back after {hours:0.#} h: {Prefs.noti7Ruby} coins");
        }
        else if (hours > NOTI_DELAY_3)
        {
            CurrencyController.SetBalance(CurrencyController.GetBalance() + Prefs.noti3Ruby);
            Log.Info($"Back after {hours:0.#} h: {Prefs.noti3Ruby} coins");
        }

        Prefs.isNoti1Enabled = false;
        Prefs.isNoti2Enabled = false;
        PlayerPrefs.Save();
    }

    /// <summary>The player leaves: one fresh pair of reminders counted from now, and the leaving time.</summary>
    public void OutGame()
    {
        ingame = false;
        if (CPlayerPrefs.HasKey("day3_id")) Scheduler.Cancel(CPlayerPrefs.GetInt("day3_id"));
        if (CPlayerPrefs.HasKey("day7_id")) Scheduler.Cancel(CPlayerPrefs.GetInt("day7_id"));
        Prefs.noti3Ruby = PushFreeRuby3(NOTI_DELAY_3);
        Prefs.noti7Ruby = PushFreeRuby7(NOTI_DELAY_7);
        CUtils.SetActionTime("out_game");
        CPlayerPrefs.Save();
    }

    /// <summary>Schedules the 3-day reminder <paramref name="delay"/> hours ahead, keeps its id, returns its coins.</summary>
    public int PushFreeRuby3(double delay) => Push("day3_id", ReminderPayload.FreeGift(delay, FreeGiftCoins));

    /// <summary>Schedules the 7-day reminder <paramref name="delay"/> hours ahead, keeps its id, returns its coins.</summary>
    public int PushFreeRuby7(double delay) => Push("day7_id", ReminderPayload.SpecialGift(delay, SpecialGiftCoins));

    private int Push(string idKey, ReminderPayload reminder)
    {
        int id = Scheduler.Schedule(TimeSpan.FromHours(reminder.DelayHours), reminder.Title, reminder.Text,
            ReminderPayload.AppIcon, ReminderPayload.BellIcon, ReminderPayload.BellColor);
        CPlayerPrefs.SetInt(idKey, id);
        return reminder.Coins;
    }
}
