namespace Miravendol.Game.Online;

/// <summary>The daily puzzle's store keys. The streak and the last day played are in the protected store and the cloud save.</summary>
public static class DailyKeys
{
    /// <summary>Consecutive days finished, up to the last one played (protected, mirrored).</summary>
    public const string Streak = "daily_streak";

    /// <summary>The last day finished, as its day number since 1 January of year 1 (protected, mirrored).</summary>
    public const string LastDay = "daily_last_day";

    /// <summary>The day whose board the progress keys below hold (protected).</summary>
    public const string ProgressDay = "daily_progress_day";

    /// <summary>The board's lines, one "1"/"0" text per word, as a world level keeps them (protected).</summary>
    public const string ProgressLines = "daily_progress_lines";

    /// <summary>The extra words found in the day's level (protected).</summary>
    public const string ProgressExtras = "daily_progress_extras";

    /// <summary>Seconds already played of the day's level in earlier visits (protected).</summary>
    public const string ProgressSeconds = "daily_progress_seconds";

    /// <summary>The scheduled reminder's id (protected).</summary>
    public const string ReminderId = "daily_reminder_id";

    /// <summary>False when the player switched the daily reminder off in the settings (plain; on by default).</summary>
    public const string ReminderOn = "daily_reminder_on";
}
