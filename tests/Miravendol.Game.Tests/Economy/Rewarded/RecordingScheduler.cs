/*
 * Records notifications for tests instead of showing them: Schedule stores delay, title and text
 * under a rising id, Cancel drops the entry and notes the id even if it is unknown, and CancelAll
 * empties the entries without noting any ids.
 */
using Miravendol.Game.Platform;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Tests.Economy.Rewarded;

/// <summary>A notification scheduler that keeps what is scheduled, by id.</summary>
internal sealed class RecordingScheduler : INotificationScheduler
{
    /// <summary>
    /// Incremented before use, so the first id is 41.
    /// </summary>
    private int _next = 40;

    public Dictionary<int, (TimeSpan Delay, string Title, string Text)> Scheduled { get; } = [];
    public List<int> Cancelled { get; } = [];

    public int Schedule(TimeSpan delay, string title, string text, string largeIcon, string smallIcon, Color4 smallIconColor)
    {
        var id = ++_next;
        Scheduled[id] = (delay, title, text);
        return id;
    }

    public void Cancel(int id)
    {
        Cancelled.Add(id);
        Scheduled.Remove(id);
    }

    public void CancelAll() => Scheduled.Clear();
}
