/*
 * Prints one table row per world, then totals over all worlds together. Append gathers the words
 * and counts of a world and leaves the formatting to small helpers that also cope with empty
 * input. MeanBoardWords and MeanWordLength give callers the same averages as the table, since they
 * go through the same helpers.
 */
using System.Text;
using Miravendol.LevelBuilder.Levels;

namespace Miravendol.LevelBuilder.Reporting;

/// <summary>The per-world table: wheel sizes, board words, board word lengths and extra words.</summary>
public static class WorldFigures
{
    public static void Append(StringBuilder sb, IReadOnlyList<IReadOnlyList<LevelRecord>> worlds)
    {
        sb.AppendLine("world | levels | wheel letters (levels) | board words mean (min/median/max) | board word length mean | board word lengths (words) | 6+ letters | extra words min/median/max");
        for (var w = 0; w < worlds.Count; w++)
        {
            var levels = worlds[w];
            var words = levels.SelectMany(l => l.AnswerList).ToList();
            // Grouped by trimmed wheel length, so white space around the letters does not count as
            // a tile; five levels with 4 letters and two with 5 read "4: 5, 5: 2".
            var letters = string.Join(", ", levels.GroupBy(l => l.Word.Trim().Length).OrderBy(g => g.Key).Select(g => $"{g.Key}: {g.Count()}"));
            var counts = levels.Select(l => l.AnswerList.Count).ToList();
            sb.AppendLine($"{w} | {levels.Count} | {letters} | {Mean(counts):0.00} ({Spread(counts)}) | {MeanLength(words):0.00} | {Lengths(words)} | " +
                          $"{Percent(words.Count(x => x.Length >= 6), words.Count)} | {Spread(levels.Select(l => l.ValidWordList.Count))}");
        }

        var all = worlds.SelectMany(l => l).ToList();
        var boardWords = all.SelectMany(l => l.AnswerList).ToList();
        // The first count includes a word again for each board it stands on, while the distinct
        // count takes it once across all worlds.
        sb.AppendLine($"levels: {all.Count}; board words: {boardWords.Count} ({boardWords.Distinct().Count()} distinct); " +
                      $"extra words per level: {Spread(all.Select(l => l.ValidWordList.Count))}");
        sb.AppendLine("board word lengths: " + Lengths(boardWords));
    }

    /// <summary>Mean number of board words of the levels of one world.</summary>
    public static double MeanBoardWords(IReadOnlyList<LevelRecord> levels) => Mean(levels.Select(l => l.AnswerList.Count).ToList());

    /// <summary>Mean length of the board words of one world, every board word counted once per board.</summary>
    public static double MeanWordLength(IReadOnlyList<LevelRecord> levels) => MeanLength(levels.SelectMany(l => l.AnswerList).ToList());

    /// <summary>
    /// Average throws on an empty sequence, so a world without levels shows a mean of 0.
    /// </summary>
    private static double Mean(IReadOnlyList<int> values) => values.Count == 0 ? 0 : values.Average();

    private static double MeanLength(IReadOnlyList<string> words) => words.Count == 0 ? 0 : words.Average(x => x.Length);

    private static string Lengths(IEnumerable<string> words) =>
        string.Join(", ", words.GroupBy(x => x.Length).OrderBy(g => g.Key).Select(g => $"{g.Key}: {g.Count()}"));

    /// <summary>
    /// 100.0 keeps the division fractional until the format rounds it, so 2 of 3 gives 67 %.
    /// Math.Max turns an empty whole into 0 % instead of a division by zero.
    /// </summary>
    private static string Percent(int part, int whole) => $"{100.0 * part / Math.Max(1, whole):0} %";

    private static string Spread(IEnumerable<int> values)
    {
        var sorted = values.Order().ToList();
        if (sorted.Count == 0) return "-";
        var mid = sorted.Count / 2;
        // An even count takes the mean of the two middle values, and dividing by 2.0 keeps the
        // half: 3, 4, 5, 9 gives 4.5 and prints as 3/4.5/9.
        var median = sorted.Count % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2.0;
        return $"{sorted[0]}/{median:0.#}/{sorted[^1]}";
    }
}
