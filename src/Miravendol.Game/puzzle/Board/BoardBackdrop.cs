using System.Numerics;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Puzzle;

/// <summary>The soft panel behind the board, fitted around the lines once the level is laid out.</summary>
public sealed class BoardBackdrop : Component
{
    public const float Margin = 46f;

    public WordRegion board = null!;

    private int _fittedLines = -1;

    protected override void OnLateUpdate(float dt)
    {
        if (board.lines.Count == _fittedLines) return;
        _fittedLines = board.lines.Count;
        Fit();
    }

    /// <summary>Covers the lines' cells with the margin around them; hidden while the board is empty.</summary>
    public void Fit()
    {
        if (board.lines.Count == 0)
        {
            Node.SetActive(false);
            return;
        }
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var line in board.lines)
        {
            var origin = line.Node.LocalPosition;
            min = Vector2.Min(min, origin + new Vector2(line.cellSize - line.lineWidth, 0f));
            max = Vector2.Max(max, origin + new Vector2(line.cellSize, line.cellSize));
        }
        var boardMatrix = board.Node.WorldMatrix;
        var a = Vector2.Transform(min - new Vector2(Margin), boardMatrix);
        var b = Vector2.Transform(max + new Vector2(Margin), boardMatrix);
        Node.SetActive(true);
        Node.WorldPosition = (a + b) * 0.5f;
        Node.Size = Vector2.Abs(b - a) / PuzzleSpace.LossyScale(Node.Parent ?? Node);
    }
}
