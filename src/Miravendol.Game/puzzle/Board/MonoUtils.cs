using Miravendol.Game.Core;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// The level screen's templates for the board: how a line and a cell are made, and the layer above the board
/// in which found letters fly from the preview to their cells.
/// </summary>
public sealed class MonoUtils : Component, ISingleInstance
{
    public static MonoUtils? instance => RuntimeInstance<MonoUtils>.Get();

    /// <summary>Makes an empty line (its node not yet attached).</summary>
    public Func<LineWord> lineWord = BoardPieces.CreateLine;

    /// <summary>Makes an empty cell of the given side (its node not yet attached).</summary>
    public Func<float, Cell> cell = BoardPieces.CreateCell;

    /// <summary>Where flying letters travel, drawn above the board.</summary>
    public Node? textFlyTransform;
}
