namespace Miravendol.LevelBuilder.Generation;

/// <summary>
/// The shape of the daily puzzles: one a day for a whole year, leap day included, pitched at the middle worlds so
/// a player who has just started and one who has finished both enjoy it. Every third day has a six-letter wheel.
/// </summary>
public static class DailyPlan
{
    /// <summary>Daily levels in the pack: one for each day of a leap year of the Persian calendar.</summary>
    public const int Levels = 366;

    /// <summary>The pack's folder under the levels folder.</summary>
    public const string Folder = "Daily";

    public static LevelShape For(int day)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(day);
        return day % 3 == 2
            ? new LevelShape(6, 5, 7, 3, MinMeanLength: 3.8)
            : new LevelShape(5, 4, 6, 3);
    }
}
