/*
 * Logs the name of each tutorial step the puzzle calls, in call order, so tests can see what was
 * driven without real panels; the constructor flag decides whether it answers as a screen that has
 * panels.
 */
using Miravendol.Game.Puzzle;

namespace Miravendol.Game.Tests.Puzzle;

/// <summary>Tutorial panels that only note which steps the puzzle drove.</summary>
internal sealed class RecordingTutorials(bool hasPanels) : IPuzzleTutorials
{
    public List<string> Calls { get; } = [];

    public bool HasFirstWordPanel => hasPanels;

    public bool SecondNotebookCollecting { get; private set; }

    public void HideFirstWordHand() => Calls.Add(nameof(HideFirstWordHand));
    public void ShowFirstWordPanelAgain() => Calls.Add(nameof(ShowFirstWordPanelAgain));
    public void FinishHintTutorial() => Calls.Add(nameof(FinishHintTutorial));
    public void FinishShuffleTutorial() => Calls.Add(nameof(FinishShuffleTutorial));

    public bool StartSecondNotebookTutorial()
    {
        // The call is logged before the panel check, so a refused start leaves a trace too, though
        // SecondNotebookCollecting then stays false.
        Calls.Add(nameof(StartSecondNotebookTutorial));
        if (!hasPanels) return false;
        SecondNotebookCollecting = true;
        return true;
    }

    public void FinishSecondNotebookTutorial() => Calls.Add(nameof(FinishSecondNotebookTutorial));
}
