using System.Numerics;
using Miravendol.Game.Core;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// The line-building both boards share: a level's answers and valid words read from their "|" lists, the grid
/// they take on the board's rectangle, one line per answer and every line put at its place. What a board does
/// with its lines after that (saved progress, hiding them) is the board's own business.
/// </summary>
public static class BoardLines
{
    /// <summary>A level read for a board: its answers in board order, its valid words and the grid.</summary>
    public sealed record LevelWords(List<string> Answers, List<string> ValidWords, BoardMetrics Metrics);

    /// <summary>Reads <paramref name="level"/>'s words and measures them on a board of <paramref name="size"/>.</summary>
    public static LevelWords Read(GameLevel level, Vector2 size)
    {
        ArgumentNullException.ThrowIfNull(level);
        var answers = CUtils.BuildListFromString(level.answers, '|');
        var validWords = CUtils.BuildListFromString(level.validWords, '|');
        var metrics = BoardLayout.Measure(answers.Select(w => w.Length).ToList(), size.X, size.Y);
        return new LevelWords(answers, validWords, metrics);
    }

    /// <summary>
    /// Replaces <paramref name="lines"/> with one new line per answer under <paramref name="board"/>, cells of
    /// <paramref name="cellSize"/>; <paramref name="filled"/> sees each line once it is built (by its index).
    /// </summary>
    public static void Rebuild(Node board, List<LineWord> lines, IReadOnlyList<string> answers, float cellSize,
        Func<LineWord> makeLine, Action<int, LineWord>? filled = null)
    {
        foreach (var old in lines) old.Node.Destroy();
        lines.Clear();
        for (int i = 0; i < answers.Count; i++)
        {
            var line = makeLine();
            line.answer = answers[i];
            line.cellSize = cellSize;
            line.SetLineWidth();
            line.Build();
            filled?.Invoke(i, line);
            board.AddChild(line.Node);
            line.Node.LocalScale = Vector2.One;
            line.Node.LocalPosition = Vector2.Zero;
            lines.Add(line);
        }
    }

    /// <summary>Puts every line at its place on <paramref name="board"/>.</summary>
    public static void Place(Node board, IReadOnlyList<LineWord> lines, BoardMetrics metrics)
    {
        var origins = BoardLayout.LineOrigins(metrics, lines.Select(l => l.lineWidth).ToList(), board.Size.X, board.Size.Y);
        for (int i = 0; i < lines.Count; i++) lines[i].Node.LocalPosition = origins[i];
    }
}
