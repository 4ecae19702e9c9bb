using System.Numerics;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// The arithmetic of the board: how many columns and rows a word list takes, how big the cells are on a board
/// of width W and height H, and where every line and cell goes. Words read right to left, so the first cell of
/// a line is its rightmost and the first column is the rightmost one.
/// </summary>
public static class BoardLayout
{
    /// <summary>The cell size is never larger than this on a single-column board (the offsets below test it exactly).</summary>
    public const float MaxCellSize = 121f;

    /// <summary>Gap between cells of a line, in cells.</summary>
    public const float CellGap = 0.01f;

    /// <summary>Gap between columns, in cells.</summary>
    public const float ColumnGap = 0.4f;

    /// <summary>1 column below 9 words, 2 up to 16, 3 above.</summary>
    public static int Columns(int numWords) => numWords < 9 ? 1 : numWords <= 16 ? 2 : 3;

    public static int Rows(int numWords, int numCol) => (numWords + numCol - 1) / numCol;

    /// <summary>Column of word <paramref name="j"/> (0 = rightmost).</summary>
    public static int ColumnOf(int j, int numRow) => j / numRow;

    /// <summary>Row of word <paramref name="j"/> (0 = top).</summary>
    public static int RowOf(int j, int numRow) => j % numRow;

    /// <summary>
    /// The board width in cells: the letter count of the last word of every full column, plus the very last
    /// word when the words do not divide evenly into the columns. Level data puts each column's widest word last.
    /// </summary>
    public static int WidthSum(IReadOnlyList<int> letterCounts, int numCol, int numRow)
    {
        int n = letterCounts.Count;
        int sum = 0;
        for (int index = numRow - 1; index < n; index += numRow) sum += letterCounts[index];
        if (n % numCol != 0) sum += letterCounts[n - 1];
        return sum;
    }

    /// <summary>Columns, rows and the cell size of a board of <paramref name="width"/> × <paramref name="height"/>.</summary>
    public static BoardMetrics Measure(IReadOnlyList<int> letterCounts, float width, float height)
    {
        ArgumentNullException.ThrowIfNull(letterCounts);
        int n = letterCounts.Count;
        if (n == 0) return new BoardMetrics(0, 1, 0, 0, 0f, 0f, false);

        int numCol = Columns(n);
        int numRow = Rows(n, numCol);
        int sum = WidthSum(letterCounts, numCol, numRow);
        float cellSize;
        float startFirstColX = 0f;
        bool hasLongLine = false;

        if (numCol >= 2)
        {
            float b = sum + (sum - numCol) * CellGap + (numCol - 1) * ColumnGap;
            cellSize = width / b;
            float h = height / (numRow + (numRow + 1) * CellGap);
            if (h < cellSize)
            {
                cellSize = h;
                // Centre the block of columns across the board.
                startFirstColX = (width + b * cellSize) * 0.5f - cellSize;
            }
        }
        else
        {
            cellSize = height / (numRow + (numRow - 1) * CellGap + 0.8f);
            float w = width / (sum + (sum - 1) * CellGap);
            if (w < cellSize)
            {
                cellSize = w;
                hasLongLine = true;
            }
            if (cellSize > MaxCellSize) cellSize = MaxCellSize;
        }
        return new BoardMetrics(n, numCol, numRow, sum, cellSize, startFirstColX, hasLongLine);
    }

    /// <summary>Width of a line of <paramref name="letters"/> cells of side <paramref name="cellSize"/>, gaps included.</summary>
    public static float LineWidth(int letters, float cellSize) =>
        cellSize * letters + cellSize * (letters - 1) * CellGap;

    /// <summary>Centre of cell <paramref name="i"/> in its line: each next letter 1.01 cells further left.</summary>
    public static Vector2 CellPosition(int i, float cellSize) =>
        new(cellSize * 0.5f - (cellSize * CellGap + cellSize) * i, cellSize * 0.5f);

    /// <summary>
    /// The origin (bottom-left corner of the first, rightmost cell) of every line, in board order.
    /// <paramref name="lineWidths"/> are the lines' widths in the same order.
    /// </summary>
    public static Vector2[] LineOrigins(in BoardMetrics m, IReadOnlyList<float> lineWidths, float width, float height)
    {
        ArgumentNullException.ThrowIfNull(lineWidths);
        int n = m.NumWords;
        var origins = new Vector2[n];
        if (n == 0) return origins;
        float c = m.CellSize;
        int numRow = m.NumRow;

        if (m.NumCol >= 2)
        {
            var columnX = new float[m.NumCol];
            columnX[0] = m.StartFirstColX != 0f ? m.StartFirstColX : width - c;
            for (int k = 1; k < m.NumCol; k++)
                columnX[k] = columnX[k - 1] - lineWidths[k * numRow - 1] - ColumnGap * c;

            float g = (height - c * numRow) / (numRow + 1);
            if (g < 5f) g += 5f;
            for (int j = 0; j < n; j++)
            {
                int k = ColumnOf(j, numRow);
                int r = numRow * (k + 1) - j;
                origins[j] = new Vector2(columnX[k], g * r + c * (r - 1));
            }
            return origins;
        }

        bool cap = c == MaxCellSize;
        float gap = (height - c * numRow) / (numRow + 1);
        for (int i = 0; i < n; i++)
        {
            int mRow = numRow - 1 - i;
            float x = lineWidths[i] * 0.5f + width * 0.5f - c;
            float y;
            if (m.HasLongLine)
            {
                y = cap
                    ? gap + (gap + MaxCellSize) * mRow + (n != 3 ? 60.5f : 0f)
                    : gap + (c + gap) * mRow;
            }
            else
            {
                y = cap
                    ? 133.1f * mRow + 48.4f + 60.5f + (n != 3 ? 121f : 0f)
                    : 1.1f * c * mRow + 0.4f * c;
            }
            origins[i] = new Vector2(x, y);
        }
        // The capped offsets are fixed distances, whatever the board's height: four or five capped rows would rise
        // past the board's top (five by more than a row, over the level's title). Such a block is moved down just
        // enough to end at the top; the rows keep their spacing.
        float overflow = origins[0].Y + c - height;
        if (cap && overflow > 0)
            for (int i = 0; i < n; i++) origins[i].Y -= overflow;
        return origins;
    }
}
