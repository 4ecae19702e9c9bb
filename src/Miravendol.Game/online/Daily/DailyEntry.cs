using System.Globalization;
using Miravendol.Contracts.Daily;
using Miravendol.Game.Core;

namespace Miravendol.Game.Online;

/// <summary>
/// A finish of the daily puzzle for the day's board. It is kept in the protected store until the backend has taken
/// it (or refused it), so a finish made offline is sent when home is next entered the same day.
/// </summary>
public sealed record DailyEntry(DateOnly Day, int Seconds, IReadOnlyList<string> ExtraWords)
{
    /// <summary>The finish not yet taken: its day key, seconds and extra words on three lines (protected).</summary>
    public const string Key = "daily_pending_entry";

    public static void Keep(DailyEntry entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        CPlayerPrefs.SetString(Key, DailyCalendar.DayKey(entry.Day) + "\n" + entry.Seconds.ToString(CultureInfo.InvariantCulture)
            + "\n" + string.Join('|', entry.ExtraWords));
        CPlayerPrefs.Save();
    }

    /// <summary>The finish waiting to be sent, or null.</summary>
    public static DailyEntry? Pending()
    {
        var parts = CPlayerPrefs.GetString(Key).Split('\n');
        if (parts.Length != 3 || !DailyCalendar.TryParseDayKey(parts[0], out var day)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var seconds))
            return null;
        return new DailyEntry(day, seconds, parts[2].Split('|', StringSplitOptions.RemoveEmptyEntries));
    }

    public static void Forget()
    {
        CPlayerPrefs.DeleteKey(Key);
        CPlayerPrefs.Save();
    }
}
