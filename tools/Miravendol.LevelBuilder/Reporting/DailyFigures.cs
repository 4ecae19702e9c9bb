/*
 * Summarises the daily pack in three report lines and measures how close its boards come to those
 * of the worlds. ReadAll loads the pack in day order and stops at the first missing file, so a gap
 * hides the days after it; Append then works on the list it is handed.
 */
using System.Text;
using Miravendol.LevelBuilder.Generation;
using Miravendol.LevelBuilder.Levels;

namespace Miravendol.LevelBuilder.Reporting;

/// <summary>Figures about the daily pack: wheel sizes, board words and their lengths, extra words, and what it shares with the worlds.</summary>
public static class DailyFigures
{
    public static void Append(StringBuilder sb, IReadOnlyList<LevelRecord> daily, IReadOnlyList<IReadOnlyList<LevelRecord>> worlds)
    {
        // An empty pack adds nothing to the report; the indexing of extras and the averages below
        // need at least one level.
        if (daily.Count == 0) return;
        string Histogram(IEnumerable<int> values) => string.Join(", ", values.GroupBy(v => v).OrderBy(g => g.Key).Select(g => $"{g.Key}: {g.Count()}"));
        var boards = daily.Select(l => l.AnswerList).ToList();
        // Sorted so that the first, middle and last items serve as minimum, median and maximum;
        // with four levels the median shown is the item at index 2, the upper of the two middle
        // ones.
        var extras = daily.Select(l => l.ValidWordList.Count).Order().ToList();
        sb.AppendLine($"daily levels: {daily.Count}; wheels {Histogram(daily.Select(l => l.Word.Length))}; board words per level {Histogram(boards.Select(b => b.Count))}");
        sb.AppendLine($"daily board words: {boards.Sum(b => b.Count)} ({boards.SelectMany(b => b).Distinct().Count()} distinct), mean length {boards.SelectMany(b => b).Average(w => w.Length):0.00}; extra words per level {extras[0]}/{extras[extras.Count / 2]}/{extras[^1]}");
        var worldBoards = worlds.SelectMany(w => w).Select(l => l.AnswerList.ToHashSet(StringComparer.Ordinal)).ToList();
        // For each daily board this takes its largest overlap with a single world board, then the
        // largest of those. Both Max calls need a non-empty sequence, so worlds must hold a level.
        var mostShared = boards.Max(b => worldBoards.Max(w => b.Count(w.Contains)));
        sb.AppendLine($"most board words a daily level shares with a world level: {mostShared} (allowed {LevelGenerator.MaxSharedBoardWords})");
    }

    /// <summary>Reads the committed daily pack back, as many days as there are files.</summary>
    public static IReadOnlyList<LevelRecord> ReadAll(string levelsDir) =>
        [.. Enumerable.Range(0, DailyPlan.Levels).Select(d => DailyPaths.File(levelsDir, d)).TakeWhile(File.Exists).Select(LevelFile.Read)];
}
