using System.Globalization;

namespace Miravendol.Contracts.Daily;

/// <summary>
/// The days of the daily puzzle, as the game and the server both count them: a day runs from midnight to midnight
/// in Tehran (UTC+3:30, with no summer time since 1402), its level is its day of the Persian year (1 Farvardin
/// plays level 0, 30 Esfand of a leap year level 365), and it travels as its Persian date "1405-01-01".
/// </summary>
public static class DailyCalendar
{
    /// <summary>Levels in the daily pack: one for every day of a leap year.</summary>
    public const int PackLevels = 366;

    public static readonly TimeSpan TehranOffset = new(3, 30, 0);

    private static readonly PersianCalendar Persian = new();

    /// <summary>The date in Tehran at <paramref name="moment"/>.</summary>
    public static DateOnly TehranDate(DateTimeOffset moment) => DateOnly.FromDateTime(moment.ToOffset(TehranOffset).DateTime);

    /// <summary>The daily level of a Tehran date: its day of the Persian year, from 0.</summary>
    public static int LevelOf(DateOnly day) => Persian.GetDayOfYear(day.ToDateTime(TimeOnly.MinValue)) - 1;

    /// <summary>The Persian year, month and day of a date.</summary>
    public static (int Year, int Month, int Day) PersianDate(DateOnly day)
    {
        var at = day.ToDateTime(TimeOnly.MinValue);
        return (Persian.GetYear(at), Persian.GetMonth(at), Persian.GetDayOfMonth(at));
    }

    /// <summary>The day as it travels: the Persian date in ASCII digits, "1405-01-01".</summary>
    public static string DayKey(DateOnly day)
    {
        var (year, month, date) = PersianDate(day);
        return string.Create(CultureInfo.InvariantCulture, $"{year:D4}-{month:D2}-{date:D2}");
    }

    /// <summary>Reads a day key; false for anything that is not exactly a real Persian date in that form.</summary>
    public static bool TryParseDayKey(string? text, out DateOnly day)
    {
        day = default;
        if (text is not { Length: 10 } || text[4] != '-' || text[7] != '-') return false;
        if (!int.TryParse(text.AsSpan(0, 4), NumberStyles.None, CultureInfo.InvariantCulture, out var year)
            || !int.TryParse(text.AsSpan(5, 2), NumberStyles.None, CultureInfo.InvariantCulture, out var month)
            || !int.TryParse(text.AsSpan(8, 2), NumberStyles.None, CultureInfo.InvariantCulture, out var date))
            return false;
        if (year is < 1 or > 9377 || month is < 1 or > 12 || date < 1 || date > Persian.GetDaysInMonth(year, month)) return false;
        try
        {
            day = DateOnly.FromDateTime(Persian.ToDateTime(year, month, date, 0, 0, 0, 0));
            return true;
        }
        catch (ArgumentOutOfRangeException)
        {
            return false;
        }
    }
}
