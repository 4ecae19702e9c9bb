/*
 * Turns levels into a plain-text summary: a table row per world, then totals over all worlds.
 * Describe takes the levels as nested lists, either fresh from the generator or loaded by ReadAll,
 * which asks for exactly the files LevelCounts names and so fails if one is missing. Spread
 * supplies the min/median/max figures.
 */
using System.Text;
using Miravendol.LevelBuilder.Levels;

namespace Miravendol.LevelBuilder.Reporting;

/// <summary>
/// Figures about the built levels, per world: wheel sizes, board words and extra words
/// (min / median / max), and how many board words come from the frequent list.
/// </summary>
public static class LevelReport
{
    public static string Describe(IReadOnlyList<IReadOnlyList<LevelRecord>> worlds, IReadOnlySet<string>? frequentWords)
    {
        var sb = new StringBuilder();
        sb.AppendLine("world | levels | wheel letters (count) | board words min/median/max | extra words min/median/max");
        for (var w = 0; w < worlds.Count; w++)
        {
            var levels = worlds[w];
            // Gives wheel size and number of levels, smallest size first: five levels of three
            // letters and eight of four print as "3: 5, 4: 8".
            var letters = string.Join(", ", levels.GroupBy(l => l.Word.Trim().Length).OrderBy(g => g.Key).Select(g => $"{g.Key}: {g.Count()}"));
            sb.AppendLine($"{w} | {levels.Count} | {letters} | {Spread(levels.Select(l => l.AnswerList.Count))} | {Spread(levels.Select(l => l.ValidWordList.Count))}");
        }

        var all = worlds.SelectMany(l => l).ToList();
        var boardWords = all.SelectMany(l => l.AnswerList).ToList();
        sb.AppendLine($"levels: {all.Count}; board words: {boardWords.Count} ({boardWords.Distinct().Count()} distinct); " +
                      $"extra words per level: {Spread(all.Select(l => l.ValidWordList.Count))}");
        sb.AppendLine("board word lengths: " + string.Join(", ", boardWords.GroupBy(w => w.Length).OrderBy(g => g.Key).Select(g => $"{g.Key}: {g.Count()}")));
        if (frequentWords is not null)
        {
            // Counts occurrences, not distinct words: a word on the boards of three levels counts
            // three times, here and in the total.
            var fromList = boardWords.Count(frequentWords.Contains);
            // Math.Max keeps the division defined when there are no board words; the share is then
            // 0 %.
            sb.AppendLine($"board words from the frequent list: {fromList} of {boardWords.Count} ({100.0 * fromList / Math.Max(1, boardWords.Count):0.##} %)");
        }
        return sb.ToString();
    }

    private static string Spread(IEnumerable<int> values)
    {
        var sorted = values.Order().ToList();
        if (sorted.Count == 0) return "-";
        var mid = sorted.Count / 2;
        // An even count takes the mean of the two middle values, and 2.0 keeps the half: 3, 4
        // gives "3/3.5/4".
        var median = sorted.Count % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2.0;
        return $"{sorted[0]}/{median:0.#}/{sorted[^1]}";
    }

    /// <summary>Reads the committed level files back, [world][level].</summary>
    public static IReadOnlyList<IReadOnlyList<LevelRecord>> ReadAll(string levelsDir) =>
        [.. LevelCounts.PerWorld.Select((count, w) =>
            (IReadOnlyList<LevelRecord>)[.. Enumerable.Range(0, count).Select(l => LevelFile.Read(LevelPaths.File(levelsDir, w, l)))])];
}
