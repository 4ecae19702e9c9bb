/*
 * Checks how a line of letter cells reveals its answer, through a progress string or hint by hint,
 * and how it is laid out. Lines come from the Line helper and need the game environment, which is
 * created for each test and disposed after it.
 */
using Miravendol.Game.Puzzle;
using Miravendol.Game.Tests.Core;

namespace Miravendol.Game.Tests.Puzzle.Board;

public sealed class LineWordTests : IDisposable
{
    // The lines read the board's font size from the game state.
    private readonly CoreTestEnvironment _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The answer and cell size are set first, because the width and the cells are worked out from
    /// them.
    /// </summary>
    private static LineWord Line(string answer, float cellSize = 100f)
    {
        var line = BoardPieces.CreateLine();
        line.answer = answer;
        line.cellSize = cellSize;
        line.SetLineWidth();
        line.Build();
        return line;
    }

    [Fact]
    public void Progress_101_shows_the_first_and_third_letters_and_leaves_the_line_unfound()
    {
        var line = Line("سرد");
        // One digit per letter: 0 leaves the label empty, and the line is not found until every
        // digit is 1.
        line.SetProgress("101");

        Assert.Equal([true, false, true], line.cells.Select(c => c.isShown));
        Assert.Equal(["س", "", "د"], line.cells.Select(c => c.letterText.Text));
        Assert.False(line.isShown);
        Assert.Equal("101", line.GetProgress());
    }

    [Fact]
    public void Hints_reveal_letters_in_order_and_the_last_one_finds_the_line()
    {
        var line = Line("سرد");
        line.ShowHint();
        line.ShowHint();
        Assert.Equal("110", line.GetProgress());
        Assert.False(line.isShown);

        line.ShowHint();
        Assert.True(line.isShown);

        line.ShowHint(); // nothing left to reveal
        Assert.Equal("111", line.GetProgress());
        Assert.Equal(["س", "ر", "د"], line.cells.Select(c => c.letterText.Text));
    }

    [Fact]
    public void Cells_are_placed_right_to_left_and_labels_scaled_to_the_cell()
    {
        var line = Line("کتاب", 121f);

        Assert.Equal(4, line.numLetters);
        // Four cells plus three gaps of 1% of a cell: 484 + 3.63 = 487.63.
        Assert.Equal(121f * 4 + 121f * 3 * 0.01f, line.lineWidth, 3);
        Assert.Equal(60.5f, line.cells[0].Node.LocalPosition.X, 3);
        Assert.True(line.cells[1].Node.LocalPosition.X < line.cells[0].Node.LocalPosition.X);
        // Labels keep font size 65 and are scaled instead, by cell size over 80: 121 / 80 =
        // 1.5125.
        Assert.Equal(121f / 80f, line.cells[0].letterText.Node.LocalScale.X, 4);
        Assert.Equal(65f, line.cells[0].letterText.FontSize);
        Assert.Equal("Fonts/morvarid2", line.cells[0].letterText.Font);
    }
}
