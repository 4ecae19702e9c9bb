namespace Miravendol.Desktop.Platform.Notifications;

/// <summary>The reminders file: the next id to hand out and the reminders still pending.</summary>
public sealed record ReminderFile(int NextId, List<StoredReminder> Pending);
