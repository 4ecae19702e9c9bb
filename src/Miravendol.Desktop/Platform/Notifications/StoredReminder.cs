namespace Miravendol.Desktop.Platform.Notifications;

/// <summary>One scheduled reminder as kept on disk: when it falls due (UTC) and what it shows.</summary>
public sealed record StoredReminder(int Id, DateTime DueUtc, string Title, string Text, string LargeIcon, string SmallIcon, float[] SmallIconColor);
