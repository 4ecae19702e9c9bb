/*
 * Answers false to each query and ignores the other calls, so callers need no null check;
 * PuzzleServices starts with the shared Instance and Reset puts it back.
 */
namespace Miravendol.Game.Puzzle;

/// <summary>A level screen without tutorial panels.</summary>
public sealed class NoPuzzleTutorials : IPuzzleTutorials
{
    public static readonly NoPuzzleTutorials Instance = new();

    public bool HasFirstWordPanel => false;
    public bool SecondNotebookCollecting => false;

    public void HideFirstWordHand() { }
    public void ShowFirstWordPanelAgain() { }
    public void FinishHintTutorial() { }
    public void FinishShuffleTutorial() { }
    public bool StartSecondNotebookTutorial() => false;
    public void FinishSecondNotebookTutorial() { }
}
