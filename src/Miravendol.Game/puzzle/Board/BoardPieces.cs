using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Game.Puzzle;

/// <summary>The standard line and cell of the board: rounded cells that fill and glow when their letter shows.</summary>
public static class BoardPieces
{
    public const string CellImage = "board/cell";
    public const string CellFilledImage = "board/cell-filled";
    public const string CellHintImage = "board/cell-hint";

    /// <summary>The board's letter font.</summary>
    public const string LetterFont = "Fonts/morvarid2";

    /// <summary>The label's rectangle before it is scaled by cellSize / 80.</summary>
    public const float LetterBox = 80f;

    public static readonly Color4 LetterColor = Color4.FromBytes(0x5A, 0x2A, 0x0C);

    public static LineWord CreateLine()
    {
        var node = new Node("LineWord") { Pivot = new(0f, 0f) };
        return node.AddComponent<LineWord>();
    }

    public static Cell CreateCell(float cellSize)
    {
        var node = new Node("Cell") { Size = new(cellSize, cellSize) };
        var background = node.AddComponent(new Sprite { Image = CellImage });
        var letterNode = node.CreateChild("letterText");
        letterNode.Size = new(LetterBox, LetterBox);
        var label = letterNode.AddComponent(new Label
        {
            Font = LetterFont,
            FontSize = 65,
            Color = LetterColor,
            RightToLeft = true,
        });
        var cell = node.AddComponent<Cell>();
        cell.letterText = label;
        cell.background = background;
        return cell;
    }
}
