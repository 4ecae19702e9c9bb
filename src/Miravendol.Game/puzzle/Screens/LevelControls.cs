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

    public void SetShown(Control control, bool shown) => Get(control)?.SetActive(shown);

    /// <summary>Shows the given controls again at the end of a tutorial.</summary>
    public void ShowAfterTutorial(params Control[] controls)
    {
        foreach (var c in controls) SetShown(c, true);
    }

    public void Hide(params Control[] controls)
    {
        foreach (var c in controls) SetShown(c, false);
    }
}
