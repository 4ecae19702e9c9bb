using Miravendol.Game.Core;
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
    public static void Reschedule(double delayHours)
    {
        if (CPlayerPrefs.HasKey(IdKey)) PlatformServices.Notifications.Cancel(CPlayerPrefs.GetInt(IdKey));
        Schedule(delayHours);
    }

    /// <summary>Schedules the reminder and stores its id.</summary>
    public static void Schedule(double delayHours)
    {
        int id = PlatformServices.Notifications.Schedule(TimeSpan.FromHours(delayHours), Title, Text, AppIcon, BellIcon, BellColor);
        CPlayerPrefs.SetInt(IdKey, id);
    }
}
