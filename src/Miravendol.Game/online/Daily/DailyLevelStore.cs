using Miravendol.Game.Core;
using Miravendol.Game.Puzzle;

namespace Miravendol.Game.Online;

/// <summary>
/// The day's board, extra words and time played, kept in the protected store for one day: what an earlier
/// visit left is found again the same day, and a new day starts with an empty board.
/// </summary>
public sealed class DailyLevelStore : IOwnLevelStore
{
    private readonly int _day;

    public DailyLevelStore(DateOnly day)
    {
        _day = day.DayNumber;
        if (CPlayerPrefs.GetInt(DailyKeys.ProgressDay) == _day) return;
        CPlayerPrefs.DeleteKey(DailyKeys.ProgressLines);
        CPlayerPrefs.DeleteKey(DailyKeys.ProgressExtras);
        CPlayerPrefs.DeleteKey(DailyKeys.ProgressSeconds);
        CPlayerPrefs.SetInt(DailyKeys.ProgressDay, _day);
    }

    public string[] LoadLines() => CUtils.BuildListFromString(CPlayerPrefs.GetString(DailyKeys.ProgressLines), ',').ToArray();

    public void SaveLines(string[] lines)
    {
        CPlayerPrefs.SetString(DailyKeys.ProgressLines, CUtils.BuildStringFromCollection(lines, ','));
        CPlayerPrefs.Save();
    }

    public void ClearLines() => CPlayerPrefs.DeleteKey(DailyKeys.ProgressLines);

    public IReadOnlyList<string> LoadExtraWords() => CUtils.BuildListFromString(CPlayerPrefs.GetString(DailyKeys.ProgressExtras), '|');

    public void SaveExtraWords(IReadOnlyList<string> words)
    {
        CPlayerPrefs.SetString(DailyKeys.ProgressExtras, CUtils.BuildStringFromCollection(words, '|'));
        CPlayerPrefs.Save();
    }

    /// <summary>Seconds played in earlier visits of the day.</summary>
    public int SecondsBefore => CPlayerPrefs.GetInt(DailyKeys.ProgressSeconds);

    public void SaveSeconds(int seconds)
    {
        CPlayerPrefs.SetInt(DailyKeys.ProgressSeconds, seconds);
        CPlayerPrefs.Save();
    }
}
