namespace Miravendol.Game.Puzzle;

/// <summary>The screen's dialog controller as the puzzle sees it.</summary>
public interface IPuzzleDialogs
{
    /// <summary>True while any dialog is on screen; the swipe input and the keyboard rest then.</summary>
    bool IsDialogShowing();

    /// <summary>Opens a fresh copy of the dialog, replacing the one on show.</summary>
    void Show(PuzzleDialog dialog);
}
