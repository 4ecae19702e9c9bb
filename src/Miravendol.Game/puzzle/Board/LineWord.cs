using System.Numerics;
using Miravendol.Game.Core;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Routines;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// One word of the board: a right-to-left row of cells, empty until the word is found or its letters are
/// revealed by hints. The line's origin is the bottom-left corner of its first (rightmost) cell.
/// </summary>
public sealed class LineWord : Component
{
    /// <summary>Pause between two letters flying in.</summary>
    public const float LetterInterval = 0.1f;

    public string answer = "";
    public float cellSize;
    public readonly List<Cell> cells = new();
    public int numLetters;
    public float lineWidth;
    public bool isShown;

    /// <summary>Sets <see cref="lineWidth"/> from the word's length and sizes the line's rectangle.</summary>
    public void SetLineWidth()
    {
        lineWidth = BoardLayout.LineWidth(answer.Length, cellSize);
        Node.Size = new Vector2(lineWidth, cellSize);
        // The rectangle runs left from the first cell's right edge.
        Node.Pivot = new Vector2(lineWidth > 0f ? (lineWidth - cellSize) / lineWidth : 0f, 0f);
    }

    /// <summary>Creates one blank cell per letter, each next letter 1.01 cells further left.</summary>
    public void Build()
    {
        numLetters = answer.Length;
        var makeCell = MonoUtils.instance?.cell ?? BoardPieces.CreateCell;
        for (int i = 0; i < numLetters; i++)
        {
            var cell = makeCell(cellSize);
            cell.letter = answer[i].ToString();
            var labelNode = cell.letterText.Node;
            labelNode.LocalScale = new Vector2(cellSize / BoardPieces.LetterBox);
            labelNode.Pivot = new Vector2(0.5f, 0.5f);
            cell.letterText.FontSize = GameState.fontLineWord;
            cell.letterText.Font = BoardPieces.LetterFont;
            cell.letterText.Text = "";
            cell.originLetterScale = labelNode.LocalScale;
            cell.Node.Size = new Vector2(cellSize, cellSize);
            cell.Node.LocalScale = Vector2.One;
            Node.AddChild(cell.Node);
            cell.Node.LocalPosition = BoardLayout.CellPosition(i, cellSize);
            cells.Add(cell);
        }
    }

    /// <summary>Applies saved progress: "1" shows that letter at once; the line is shown only if every letter is.</summary>
    public void SetProgress(string progress)
    {
        isShown = true;
        for (int i = 0; i < cells.Count; i++)
        {
            if (i < progress.Length && progress[i] == '1')
            {
                cells[i].isShown = true;
                cells[i].ShowText();
            }
            else
            {
                isShown = false;
            }
        }
    }

    /// <summary>
    /// Marks the word found at once (so a save right after sees it), then flies its letters in one by one.
    /// </summary>
    public void ShowAnswer()
    {
        isShown = true;
        foreach (var cell in cells) cell.isShown = true;
        if (Runtime is null)
        {
            foreach (var cell in cells) cell.ShowText();
            return;
        }
        StartRoutine(FlyLetters());
    }

    /// <summary>Reveals the first hidden letter; revealing the last hidden one makes the line count as found.</summary>
    public void ShowHint()
    {
        int index = cells.FindIndex(c => !c.isShown);
        if (index < 0) return;
        cells[index].ShowHint();
        // Normally the hidden letters are a tail, so this is the line's last cell; saved progress with a gap
        // in it must not leave a fully visible line uncounted.
        if (cells.TrueForAll(c => c.isShown)) isShown = true;
    }

    /// <summary>The progress text of this line: "1" for every visible letter, "0" for the others.</summary>
    public string GetProgress()
    {
        var chars = new char[cells.Count];
        for (int i = 0; i < cells.Count; i++) chars[i] = cells[i].isShown ? '1' : '0';
        return new string(chars);
    }

    private IEnumerator<RoutineStep> FlyLetters()
    {
        foreach (var cell in cells)
        {
            cell.Animate();
            yield return RoutineStep.WaitSeconds(LetterInterval);
        }
    }
}
