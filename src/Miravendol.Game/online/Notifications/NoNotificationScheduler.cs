using Miravendol.Game.Platform;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Game.Online;

/// <summary>Reminders before the host installs a scheduler: nothing is scheduled, each request is logged.</summary>
public sealed class NoNotificationScheduler : INotificationScheduler
{
    public static readonly NoNotificationScheduler Instance = new();

    public int Schedule(TimeSpan delay, string title, string text, string largeIcon, string smallIcon, Color4 smallIconColor)
    {
        Log.Info($"No notification scheduler: '{title}' in {delay.TotalHours:0.#} h not scheduled");
        return 0;
    }

    public void Cancel(int id) { }

    public void CancelAll() { }
}
