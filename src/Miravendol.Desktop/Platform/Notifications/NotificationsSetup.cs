using Miravendol.Game;
using Miravendol.Runtime.Core;

namespace Miravendol.Desktop.Platform.Notifications;

/// <summary>Installs the persisted reminders and the banner that shows those due (the ones that fell due while the game was closed first).</summary>
public static class NotificationsSetup
{
    public static PersistedNotificationScheduler Install(GameServices services, GameRuntime runtime, string dataFolder)
    {
        ArgumentNullException.ThrowIfNull(services);
        ArgumentNullException.ThrowIfNull(runtime);
        var scheduler = new PersistedNotificationScheduler(dataFolder, () => runtime.Clock.UtcNow);
        services.Notifications = scheduler;
        ReminderBanner.Create(runtime, scheduler);
        return scheduler;
    }
}
