using Miravendol.Game.Online;
using Miravendol.Game.Platform;

namespace Miravendol.Game.Core;

public static partial class PlatformServices
{
    private static INotificationScheduler _notifications = NoNotificationScheduler.Instance;

    /// <summary>The device's local reminders; until the host installs a scheduler, nothing is scheduled.</summary>
    public static INotificationScheduler Notifications
    {
        get => _notifications;
        set => _notifications = value ?? throw new ArgumentNullException(nameof(value));
    }
}
