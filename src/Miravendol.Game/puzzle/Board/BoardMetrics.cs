namespace Miravendol.Game.Puzzle;

/// <summary>
/// The grid a board's words are laid out on: columns, rows, the cell side and how the columns sit. Units are
/// the board rectangle's own, origin at its bottom-left corner.
/// </summary>
/// <param name="NumWords">Board words.</param>
/// <param name="NumCol">Columns, 1 to 3; the first is the rightmost.</param>
/// <param name="NumRow">Rows per column (the last column may hold fewer).</param>
/// <param name="Sum">Board width in cells without gaps: the widest word of each column added up.</param>
/// <param name="CellSize">Side of one cell.</param>
/// <param name="StartFirstColX">x of the first column's origin when the height limited the cells; 0 when not set.</param>
/// <param name="HasLongLine">A single column whose cells were limited by its longest word.</param>
public readonly record struct BoardMetrics(
    int NumWords,
    int NumCol,
    int NumRow,
    int Sum,
    float CellSize,
    float StartFirstColX,
    bool HasLongLine);
