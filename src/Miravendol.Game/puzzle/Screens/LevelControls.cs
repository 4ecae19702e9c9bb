using Miravendol.Game.Core;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// The level screen's controls that tutorials hide and show: the header, the hint, shuffle, notebook and
/// question buttons, and the swipe input. Published so the tutorial panels and the puzzle reach the same nodes.
/// </summary>
public sealed class LevelControls : Component, ISingleInstance
{
    public enum Control { Header, Hint, Shuffle, Notebook, Question, SwipeInput }

    public static LevelControls? instance => RuntimeInstance<LevelControls>.Get();

    public Node? header;
    public Node? hint;
    public Node? shuffle;
    public Node? notebook;
    public Node? question;
    public Node? swipeInput;

    public Node? Get(Control control) => control switch
    {
        Control.Header => header,
        Control.Hint => hint,
        Control.Shuffle => shuffle,
        Control.Notebook => notebook,
        Control.Question => question,
        Control.SwipeInput => swipeInput,
        _ => null,
    };

    public void SetShown(Control control, bool shown)
    {
        // The settings panel or the leave prompt holds the swipe input until it closes.
        if (control == Control.SwipeInput && Shell.Setting.instance?.HoldSwipeInput(shown) == true) return;
        Get(control)?.SetActive(shown);
    }

    /// <summary>
    /// Shows the given controls again at the end of a tutorial; the hint button only where it is not still
    /// waiting for its own tutorial (levels 0 and 1 before "Rahnama_Hint").
    /// </summary>
    public void ShowAfterTutorial(params Control[] controls)
    {
        foreach (var c in controls)
        {
            if (c == Control.Hint && !TutorialRules.HintShown(Core.GameState.currentLevel, Core.CPlayerPrefs.HasKey)) continue;
            SetShown(c, true);
        }
    }

    public void Hide(params Control[] controls)
    {
        foreach (var c in controls) SetShown(c, false);
    }
}
