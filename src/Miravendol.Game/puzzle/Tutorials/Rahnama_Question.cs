using Miravendol.Game.Shell;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// The ask-friends tutorial (world 0, level position 12): the guide points at the question button; the key is
/// stored when the player shares a question.
/// </summary>
public sealed class Rahnama_Question : RahnamaPanel<Rahnama_Question>
{
    public override string Key => RahnamaKeys.Question;

    public override void Open()
    {
        base.Open();
        Controls?.Hide(LevelControls.Control.SwipeInput, LevelControls.Control.Hint, LevelControls.Control.Shuffle,
            LevelControls.Control.Header, LevelControls.Control.Notebook, LevelControls.Control.Question);
    }

    public void Continue() => ContinueToControl(LevelControls.Control.Question, "go_9", spotlight: false);

    /// <summary>The player shared the question: the hand goes and the level comes back, hint and question included.</summary>
    public void PlayerAsked()
    {
        hand?.Hide();
        Controls?.ShowAfterTutorial(LevelControls.Control.SwipeInput, LevelControls.Control.Header,
            LevelControls.Control.Hint, LevelControls.Control.Question);
    }
}
