using System.Numerics;
using Miravendol.Game.Puzzle;

namespace Miravendol.Game.Online;

/// <summary>
/// Puts the "ask a friend" button on every level screen as it is built: it shares a picture of the level with
/// the invitation text (<see cref="Share_Button_MainGame.ClickShare_QuestionOfFriends"/>), and it is the
/// question button the question tutorial points at (so it comes before the level tutorials).
/// </summary>
public static class LevelShareButton
{
    /// <summary>Left of the board, above the notebook button.</summary>
    public static readonly Vector2 Position = new(-438, -30);

    public static void AddTo(LevelScreenParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var button = PuzzleUi.Button(parts.Screen, "QuestionButton", "btn/question", Position, LevelScreenLayout.SideButtonSize);
        var share = button.Node.AddComponent<Share_Button_MainGame>();
        var board = parts.Board;
        share.endQuestionTutorial = () =>
        {
            Rahnama_Question.instance?.PlayerAsked();
            board.hintRahnama = false;
        };
        button.Clicked += share.ClickShare_QuestionOfFriends;
        parts.Swipe.mainGameBtns.Add(button);
        parts.Controls.question = button.Node;
    }
}
