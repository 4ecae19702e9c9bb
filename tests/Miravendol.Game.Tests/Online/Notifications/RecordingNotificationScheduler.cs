/*
 * Hands out ids and keeps the list of reminders in memory without showing anything, so tests can
 * read Pending after each call.
 */
using Miravendol.Game.Platform;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Tests.Online.Notifications;

/// <summary>A scheduler that keeps what is pending, what was cancelled and how often everything was cancelled.</summary>
internal sealed class RecordingNotificationScheduler : INotificationScheduler
{
    /// <summary>
    /// Ids start at 1 and are not reused after a cancel, so old and new reminders can be told
    /// apart.
    /// </summary>
    private int _next = 1;

    public sealed record Scheduled(int Id, TimeSpan Delay, string Title, string Text, string LargeIcon, string SmallIcon, Color4 Colour);

    public List<Scheduled> Pending { get; } = [];
    public List<int> Cancelled { get; } = [];
    public int CancelAllCalls { get; private set; }

    public int Schedule(TimeSpan delay, string title, string text, string largeIcon, string smallIcon, Color4 smallIconColor)
    {
        var id = _next++;
        Pending.Add(new Scheduled(id, delay, title, text, largeIcon, smallIcon, smallIconColor));
        return id;
    }

    public void Cancel(int id)
    {
        // Recorded even when no pending reminder has this id.
        Cancelled.Add(id);
        Pending.RemoveAll(p => p.Id == id);
    }

    public void CancelAll()
    {
        CancelAllCalls++;
        Pending.Clear();
    }
}
