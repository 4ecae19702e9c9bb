using Miravendol.Game.Shell;
using Miravendol.Runtime.Input;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// Forms words from the keyboard: each typed wheel letter takes the first free slot showing it (lit, with its
/// tone, and the line through the chosen letters), Backspace takes the last one back, Enter submits the word
/// exactly as a swipe's release does, Space shuffles. It runs inside the swipe input's frame, so it is off
/// whenever the swipe is (a dialog, a tutorial, a finished board), and a press of the pointer drops a typed word.
/// </summary>
public sealed class WheelKeyboard
{
    /// <summary>The shuffle button Space presses (it may be hidden or disabled like any button).</summary>
    public Button? shuffleButton;

    /// <summary>True while a typed word is being formed.</summary>
    public bool IsTyping { get; private set; }

    /// <summary>Applies this frame's typed letters and keys.</summary>
    public void Process(LineDrawer drawer, in InputSnapshot input)
    {
        var typed = input.TypedText;
        for (int i = 0; i < typed.Length; i++)
        {
            if (PersianKeys.ToLetter(typed[i]) is { } letter) TypeLetter(drawer, letter);
        }
        if (input.WasPressed(Key.Backspace)) Backspace(drawer);
        if (input.WasPressed(Key.Enter)) Submit(drawer);
        if (input.WasPressed(Key.Space)) Shuffle(drawer);
    }

    /// <summary>Adds <paramref name="letter"/> if a free slot shows it; other letters are ignored.</summary>
    public bool TypeLetter(LineDrawer drawer, char letter)
    {
        var shown = drawer.textPreview.word;
        int slot = -1;
        for (int s = 0; s < shown.Length && s < drawer.letterPositions.Count; s++)
        {
            if (shown[s] == letter && !drawer.currentIndexes.Contains(s))
            {
                slot = s;
                break;
            }
        }
        if (slot < 0) return false;

        if (!IsTyping)
        {
            IsTyping = true;
            drawer.textPreview.SetText("");
            drawer.textPreview.FadeIn();
            drawer.fadeout = false;
            drawer.finish_fadeout = false;
            drawer.isDragging = true;
            drawer.lineRenderer.Points.Clear();
        }
        drawer.SetLineColor(SwipeColors.Yellow);
        drawer.TouchSlot(slot);
        drawer.textPreview.SetActive(true);
        RebuildLine(drawer);
        return true;
    }

    public void Backspace(LineDrawer drawer)
    {
        if (!IsTyping) return;
        drawer.RemoveLastSlot();
        if (drawer.currentIndexes.Count == 0)
        {
            Cancel(drawer);
            return;
        }
        RebuildLine(drawer);
    }

    public void Submit(LineDrawer drawer)
    {
        if (!IsTyping || drawer.currentIndexes.Count == 0) return;
        IsTyping = false;
        drawer.FinishWord();
    }

    /// <summary>Drops the typed word, then presses the shuffle button.</summary>
    public void Shuffle(LineDrawer drawer)
    {
        Cancel(drawer);
        shuffleButton?.Click();
    }

    /// <summary>Drops a typed word without submitting it.</summary>
    public void Cancel(LineDrawer drawer)
    {
        if (!IsTyping) return;
        IsTyping = false;
        drawer.ClearSelection();
        drawer.textPreview.SetText("");
        drawer.textPreview.textCheck = "";
        drawer.textPreview.SetActive(false);
    }

    private static void RebuildLine(LineDrawer drawer)
    {
        drawer.points.Clear();
        foreach (var s in drawer.currentIndexes) drawer.points.Add(drawer.letterPositions[s]);
        if (drawer.points.Count < 2) drawer.lineRenderer.Points.Clear();
    }
}
