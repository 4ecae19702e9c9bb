using Miravendol.Contracts.Daily;
using Miravendol.Game.Core;
using Miravendol.Game.Platform;

namespace Miravendol.Game.Online;

/// <summary>
/// The daily puzzle's reminder: one a day at six in the evening, Tehran time, on a day whose puzzle is not done;
/// the player can switch it off in the settings. Every visit of home and every finish schedules it anew.
/// </summary>
public static class DailyReminder
{
    public static readonly TimeOnly At = new(18, 0);

    public static bool IsOn => PlayerPrefs.GetInt(DailyKeys.ReminderOn, 1) != 0;

    public static void SetOn(GameServices services, bool on)
    {
        ArgumentNullException.ThrowIfNull(services);
        PlayerPrefs.SetInt(DailyKeys.ReminderOn, on ? 1 : 0);
        PlayerPrefs.Save();
        Reschedule(services);
    }

    /// <summary>When the next reminder is due after <paramref name="now"/>: the first six o'clock of a day not yet done.</summary>
    public static DateTimeOffset Next(DateTimeOffset now, DailyRecord record)
    {
        var day = DailyCalendar.TehranDate(now);
        if (DailyStreak.IsDone(record, day)) day = day.AddDays(1);
        var at = new DateTimeOffset(day.ToDateTime(At), DailyCalendar.TehranOffset);
        return at > now ? at : new DateTimeOffset(day.AddDays(1).ToDateTime(At), DailyCalendar.TehranOffset);
    }

    /// <summary>Cancels the reminder scheduled before and, when the reminder is on, schedules the next one.</summary>
    public static void Reschedule(GameServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        var scheduler = services.Notifications;
        if (CPlayerPrefs.HasKey(DailyKeys.ReminderId))
        {
            scheduler.Cancel(CPlayerPrefs.GetInt(DailyKeys.ReminderId));
            CPlayerPrefs.DeleteKey(DailyKeys.ReminderId);
        }
        if (!IsOn) return;
        var now = new DateTimeOffset(DateTime.SpecifyKind(CUtils.Clock.UtcNow, DateTimeKind.Utc));
        var delay = Next(now, DailyStore.Load()) - now;
        int id = scheduler.Schedule(delay, DailyTexts.ReminderTitle, DailyTexts.ReminderText,
            ReminderPayload.AppIcon, ReminderPayload.BellIcon, ReminderPayload.BellColor);
        CPlayerPrefs.SetInt(DailyKeys.ReminderId, id);
        CPlayerPrefs.Save();
    }
}
