namespace Miravendol.Game.Puzzle;

/// <summary>
/// The tutorial panels of the level screen, as far as the board, the wheel and the extra-word collector drive
/// them. The puzzle keeps the store keys and the switches it owns; the panels do their own showing and hiding.
/// </summary>
public interface IPuzzleTutorials
{
    /// <summary>True when the first-word panel is on this screen and can take the player on after the first word.</summary>
    bool HasFirstWordPanel { get; }

    /// <summary>The first tutorial word was found: its pointing hand goes.</summary>
    void HideFirstWordHand();

    /// <summary>Two seconds after the first word: the panel comes back for its next step.</summary>
    void ShowFirstWordPanelAgain();

    /// <summary>The player took the first (free) hint: the dark cover and the hand go.</summary>
    void FinishHintTutorial();

    /// <summary>The player shuffled for the first time: the cover and the hand go.</summary>
    void FinishShuffleTutorial();

    /// <summary>
    /// The extra-word points reached the target in world 1 for the first time: shows the panel and marks its
    /// first collection. False when the screen has no such panel (then nothing is hidden or switched off).
    /// </summary>
    bool StartSecondNotebookTutorial();

    /// <summary>True once <see cref="StartSecondNotebookTutorial"/> marked its first collection on this screen.</summary>
    bool SecondNotebookCollecting { get; }

    /// <summary>The claim dialog opened during the second notebook tutorial: the hand and the cover go.</summary>
    void FinishSecondNotebookTutorial();
}
