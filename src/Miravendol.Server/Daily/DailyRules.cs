namespace Miravendol.Server.Daily;

/// <summary>What a finish of the daily puzzle may claim.</summary>
public static class DailyRules
{
    /// <summary>Nobody swipes a board word, however short, in under a second.</summary>
    public const int SecondsPerBoardWord = 1;

    /// <summary>A finish slower than a whole day is no finish of that day's puzzle.</summary>
    public const int MaxSeconds = 24 * 60 * 60;

    /// <summary>The extra-words field holds at most this many characters.</summary>
    public const int MaxExtraWordsLength = 4096;

    public static int MinSeconds(DailyLevelWords level) => Math.Max(1, level.Board.Count * SecondsPerBoardWord);

    /// <summary>The extra words of the level among those sent, each once; anything else is not counted.</summary>
    public static int CountExtras(DailyLevelWords level, string sent) =>
        sent.Split('|', StringSplitOptions.RemoveEmptyEntries).Where(level.Extras.Contains).Distinct(StringComparer.Ordinal).Count();
}
