namespace Miravendol.Contracts.Backend;

/// <summary>The daily board's form fields, beside the user id and install secret of <see cref="FormFieldNames"/>.</summary>
public static class DailyFieldNames
{
    /// <summary>The day played, as <see cref="Daily.DailyCalendar.DayKey"/> writes it.</summary>
    public const string Day = "daily_day";

    /// <summary>Whole seconds from the level's first frame to its last word.</summary>
    public const string Seconds = "daily_seconds";

    /// <summary>The extra words found, joined by "|".</summary>
    public const string ExtraWords = "daily_extra_words";
}
