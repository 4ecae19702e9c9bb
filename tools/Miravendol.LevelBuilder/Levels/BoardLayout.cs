namespace Miravendol.LevelBuilder.Levels;

/// <summary>
/// How the game splits a level's board words into columns: one column below 9 words, two up to 16,
/// three above; columns are filled in order, so the last word of each column is the one the layout
/// measures as that column's width.
/// </summary>
public static class BoardLayout
{
    public static int Columns(int words) => words < 9 ? 1 : words <= 16 ? 2 : 3;

    public static int Rows(int words) => (words + Columns(words) - 1) / Columns(words);

    /// <summary>The board words grouped by column, in board order.</summary>
    public static IReadOnlyList<IReadOnlyList<string>> SplitColumns(IReadOnlyList<string> answers)
    {
        var rows = Rows(answers.Count);
        var columns = new List<IReadOnlyList<string>>();
        for (var start = 0; start < answers.Count; start += rows)
            columns.Add([.. answers.Skip(start).Take(rows)]);
        return columns;
    }

    /// <summary>True when the last word of every column is at least as long as every other word of it.</summary>
    public static bool LastIsWidest(IReadOnlyList<string> answers) =>
        SplitColumns(answers).All(col => col.All(w => w.Length <= col[^1].Length));

    /// <summary>Board order that keeps the width rule: shorter words first, alphabetical among equals.</summary>
    public static IReadOnlyList<string> Arrange(IEnumerable<string> words) =>
        [.. words.OrderBy(w => w.Length).ThenBy(w => w, StringComparer.Ordinal)];
}
