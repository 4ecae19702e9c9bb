using Miravendol.Runtime.Core;

namespace Miravendol.Game.Platform;

/// <summary>
/// The device's local notification scheduler: reminders that show after a delay even while the game is
/// closed. Ids are handed out by the scheduler and stay valid until the reminder shows or is cancelled.
/// </summary>
public interface INotificationScheduler
{
    /// <summary>
    /// Schedules a reminder <paramref name="delay"/> from now with a title, a text, the large icon (the app's
    /// icon) and a small icon drawn in <paramref name="smallIconColor"/>; returns its id.
    /// </summary>
    int Schedule(TimeSpan delay, string title, string text, string largeIcon, string smallIcon, Color4 smallIconColor);

    /// <summary>Cancels the reminder <paramref name="id"/>; an unknown id is ignored.</summary>
    void Cancel(int id);

    /// <summary>Cancels every reminder of the app.</summary>
    void CancelAll();
}
