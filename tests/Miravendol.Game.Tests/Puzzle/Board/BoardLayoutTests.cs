/*
 * Checks the board's geometry as plain numbers, with no screen built. Measure chooses columns,
 * rows and cell size from the word lengths and the board's size; LineWidth turns a cell size into
 * line widths, and LineOrigins needs both to place the lines. Words fill a column from top to
 * bottom, the first column stands at the right, and Y grows upwards. An origin is the left edge of
 * a line's first cell, from which the line runs to the left.
 */
using System.Numerics;
using Miravendol.Game.Puzzle;

namespace Miravendol.Game.Tests.Puzzle.Board;

public class BoardLayoutTests
{
    private const float Tolerance = 0.01f;

    /// <summary>
    /// Rows are the words divided by the columns, rounded up: 17 words in 3 columns give 6 rows,
    /// and the last column takes the remaining 5.
    /// </summary>
    [Theory]
    [InlineData(8, 1, 8, new[] { 8 })]
    [InlineData(9, 2, 5, new[] { 5, 4 })]
    [InlineData(16, 2, 8, new[] { 8, 8 })]
    [InlineData(17, 3, 6, new[] { 6, 6, 5 })]
    [InlineData(25, 3, 9, new[] { 9, 9, 7 })]
    public void Words_fill_columns_in_order(int words, int columns, int rows, int[] perColumn)
    {
        var m = BoardLayout.Measure(Enumerable.Repeat(3, words).ToList(), 1000, 730);

        Assert.Equal(columns, m.NumCol);
        Assert.Equal(rows, m.NumRow);
        // Groups come out in the order their first word appears, so the counts are also in column
        // order.
        var counts = Enumerable.Range(0, words).GroupBy(j => BoardLayout.ColumnOf(j, rows)).Select(g => g.Count());
        Assert.Equal(perColumn, counts);
        Assert.Equal(0, BoardLayout.RowOf(rows, rows)); // the first word of the second column is at the top
    }

    [Fact]
    public void Width_of_a_nine_word_board_adds_the_fifth_and_the_ninth_word()
    {
        int[] letters = [2, 3, 4, 5, 6, 3, 3, 3, 7];
        // With five rows, the fifth and ninth words are the last of their columns: 6 and 7
        // letters, together 13.
        Assert.Equal(6 + 7, BoardLayout.WidthSum(letters, numCol: 2, numRow: 5));
    }

    /// <summary>
    /// Name, board width and height, letters per word, cell size, whether a long line is present,
    /// and each line's Y from the top down. Capped rows without a long line stand 1.1 cells apart:
    /// 121 × 1.1 = 133.1, as from 363 to 229.9. In the narrow case the cell is 600 / 7.06 = 84.99,
    /// seven cells and six gaps of 0.01. The height left over, 730 − 4 × 84.99, is split into five
    /// gaps of 78.01, so the lowest line stands at 78.01.
    /// </summary>
    public static TheoryData<string, float, float, int[], float, bool, float[]> SingleColumnCases => new()
    {
        // Two short words on a tall board: cells capped at exactly 121, both extra offsets.
        { "capped, 2 words", 1000, 730, [3, 3], 121f, false, [363f, 229.9f] },
        // Exactly three words: only the 60.5 offset.
        { "capped, 3 words", 1000, 730, [3, 3, 3], 121f, false, [375.1f, 242f, 108.9f] },
        // The 7-letter word limits the cells, which are still capped at 121.
        { "long line, capped", 1000, 730, [3, 7], 121f, true, [506.8333f, 223.1667f] },
        // A narrow board: the long word sets the cell size and the rows spread evenly.
        { "long line", 600, 730, [3, 4, 5, 7], 84.98584f, true, [567.0028f, 404.0057f, 241.0085f, 78.0113f] },
        // Four and five capped rows would pass the top of the board: the block ends at the top, spacing kept.
        { "capped, 4 words", 1000, 730, [2, 3, 3, 4], 121f, false, [609f, 475.9f, 342.8f, 209.7f] },
        { "capped, 5 words", 1000, 730, [2, 3, 3, 4, 4], 121f, false, [609f, 475.9f, 342.8f, 209.7f, 76.6f] },
        { "eight rows", 1000, 730, [2, 3, 3, 3, 4, 4, 5, 5], 82.29988f, false,
            [666.6291f, 576.0992f, 485.5693f, 395.0395f, 304.5096f, 213.9797f, 123.4498f, 32.91995f] },
    };

    [Theory]
    [MemberData(nameof(SingleColumnCases))]
    public void Single_column_lines_stand_where_the_offset_table_says(string name, float w, float h, int[] letters,
        float cellSize, bool longLine, float[] ys)
    {
        var m = BoardLayout.Measure(letters, w, h);
        var widths = letters.Select(n => BoardLayout.LineWidth(n, m.CellSize)).ToList();
        var origins = BoardLayout.LineOrigins(m, widths, w, h);

        Assert.True(Math.Abs(cellSize - m.CellSize) < Tolerance, $"{name}: cell {m.CellSize}");
        Assert.Equal(longLine, m.HasLongLine);
        Assert.Equal(ys, origins.Select(o => o.Y), new FloatComparer(Tolerance));
        // Every line is centred across the board.
        for (int i = 0; i < letters.Length; i++)
        {
            // The first cell is the rightmost, so the right edge is one cell past the origin and
            // the left edge a full line width back from there. A centred line has edges that add
            // up to the board's width.
            float left = origins[i].X + m.CellSize - widths[i];
            float right = origins[i].X + m.CellSize;
            Assert.True(Math.Abs(left + right - w) < Tolerance, $"{name}: line {i} spans {left}..{right}");
        }
    }

    [Fact]
    public void A_line_is_its_cells_with_one_percent_gaps_reading_right_to_left()
    {
        // Three cells of 121 and two gaps of 1.21 make 365.42. Positions are cell centres, so cell
        // 2 of size 100 lies two steps of 101 to the left of 50.
        Assert.Equal(121f * 3 + 121f * 2 * 0.01f, BoardLayout.LineWidth(3, 121f), 3);
        Assert.Equal(new Vector2(50f, 50f), BoardLayout.CellPosition(0, 100f));
        Assert.Equal(new Vector2(50f - 202f, 50f), BoardLayout.CellPosition(2, 100f));
    }

    [Fact]
    public void Short_wide_three_column_board_is_height_limited_and_centred()
    {
        var letters = Enumerable.Repeat(3, 17).ToList();
        var m = BoardLayout.Measure(letters, 1000, 300);

        // Six rows of 49.42 take up 296.5 of the 300 available, while the three columns need less
        // than half the width, so the height sets the cell size.
        Assert.Equal(49.42339f, m.CellSize, 3);
        Assert.Equal(694.2339f, m.StartFirstColX, 2);
        var widths = letters.Select(n => BoardLayout.LineWidth(n, m.CellSize)).ToList();
        var origins = BoardLayout.LineOrigins(m, widths, 1000, 300);
        float right = origins[0].X + m.CellSize;
        // Word 16 is the last one and stands in the leftmost column, so its left edge is the
        // block's left edge.
        float left = origins[16].X + m.CellSize - widths[16];
        Assert.Equal(500f, (left + right) / 2f, 1);
        // Column 1 starts a 0.4-cell gap left of column 0's last word.
        Assert.Equal(origins[0].X - widths[5] - 0.4f * m.CellSize, origins[6].X, 3);
    }

    [Fact]
    public void Narrow_three_column_board_starts_its_first_column_at_the_right_edge()
    {
        var letters = Enumerable.Repeat(3, 17).ToList();
        var m = BoardLayout.Measure(letters, 400, 1000);
        var origins = BoardLayout.LineOrigins(m, letters.Select(n => BoardLayout.LineWidth(n, m.CellSize)).ToList(), 400, 1000);

        Assert.Equal(0f, m.StartFirstColX);
        // Three columns of 3.02 cells and two gaps of 0.4 make 9.86 cells, so a cell is 400 / 9.86
        // = 40.57 and the first origin is 400 − 40.57 = 359.43.
        Assert.Equal(359.4320f, origins[0].X, 2);
    }

    [Fact]
    public void A_vertical_gap_below_five_moves_every_row_up_by_five_per_slot()
    {
        var letters = Enumerable.Repeat(4, 10).ToList();
        var m = BoardLayout.Measure(letters, 1000, 600);
        var origins = BoardLayout.LineOrigins(m, letters.Select(n => BoardLayout.LineWidth(n, m.CellSize)).ToList(), 1000, 600);

        Assert.Equal(118.2033f, m.CellSize, 3);
        // Five rows of 118.2 leave 8.98 of 600, or six gaps of 1.497, which is below five. Each
        // slot then gains 5: the lowest row stands at 1.497 + 5 = 6.497, the next one 118.203 +
        // 6.497 = 124.70 higher.
        float[] expected = [505.2994f, 380.5989f, 255.8983f, 131.1978f, 6.4972f];
        Assert.Equal(expected, origins.Take(5).Select(o => o.Y), new FloatComparer(Tolerance));
        Assert.Equal(expected, origins.Skip(5).Select(o => o.Y), new FloatComparer(Tolerance));
    }

    private sealed class FloatComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => Math.Abs(x - y) <= tolerance;
        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code; a constant is
        /// the simple way to ensure that.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
