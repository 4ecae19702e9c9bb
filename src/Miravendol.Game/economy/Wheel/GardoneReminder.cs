using Miravendol.Game.Core;
using Miravendol.Game.Platform;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Economy;

/// <summary>The daily wheel reminder: one at a time, its id kept under "day_gardone".</summary>
public static class GardoneReminder
{
    public const string IdKey = "day_gardone";
    public const string Title = "جایزه روزانه : ";
    public const string Text = "گردونه آماده چرخیدنه ، زود بیا تا از دستش ندادی !";
    public const string AppIcon = "app_icon";
    public const string BellIcon = "bell";
    public static readonly Color4 BellColor = new(0f, 0.93f, 0f, 1f);

    /// <summary>Cancels the reminder of the last spin and schedules one <paramref name="delayHours"/> from now.</summary>
    public static void Reschedule(INotificationScheduler scheduler, double delayHours)
    {
        if (CPlayerPrefs.HasKey(IdKey)) scheduler.Cancel(CPlayerPrefs.GetInt(IdKey));
        Schedule(scheduler, delayHours);
    }

    /// <summary>Schedules the reminder and stores its id.</summary>
    public static void Schedule(INotificationScheduler scheduler, double delayHours)
    {
        int id = scheduler.Schedule(TimeSpan.FromHours(delayHours), Title, Text, AppIcon, BellIcon, BellColor);
        CPlayerPrefs.SetInt(IdKey, id);
    }
}
