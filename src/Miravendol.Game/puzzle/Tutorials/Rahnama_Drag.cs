using System.Numerics;
using Miravendol.Game.Core;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Animation;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// The first-word tutorial: the guide greets the player, shows how to swipe the first word ("کم") with the
/// hand, comes back once it is found, and lets the player find the rest. "SecondWord" is stored by the board
/// at the next board word.
/// </summary>
public sealed class Rahnama_Drag : RahnamaPanel<Rahnama_Drag>
{
    public const float FirstCloseDelay = 0.8f;

    /// <summary>Where the panel's container rests on its second visit: 1350 from the bottom of the canvas.</summary>
    public float secondVisitY = 1350f - 960f;

    public override string Key => RahnamaKeys.SecondWord;

    /// <summary>The panel has come back after the first word.</summary>
    public bool SecondVisit { get; private set; }

    public override void Open()
    {
        base.Open();
        SetSwipeInput(false);
    }

    public void Continue()
    {
        switch (edame.VisibleText)
        {
            case 0:
                edame.ShowText(1);
                break;
            case 1:
                CloseThen(FirstCloseDelay, () =>
                {
                    SetSwipeInput(true);
                    edame.ShowText(2);
                    restPosition = new Vector2(restPosition.X, secondVisitY);
                    content.LocalPosition = restPosition;
                    hand?.Show("go_1");
                    HidePanel();
                });
                break;
            case 2:
                edame.ShowText(3);
                break;
            case 3:
                CloseThen(CloseDelay, () =>
                {
                    GameState.RahnemaOtherPanel = false;
                    HidePanel();
                    hand?.Show("go_2");
                    SetSwipeInput(true);
                });
                break;
        }
    }

    /// <summary>The first word was found: the hand goes.</summary>
    public void HideHand() => hand?.Hide();

    /// <summary>Two seconds after the first word the panel comes back (tween "3"), the wheel put away meanwhile.</summary>
    public void ShowAgain()
    {
        SecondVisit = true;
        Puzzle.LineDrawer.instance?.ClearSelection();
        SetSwipeInput(false);
        Node.SetActive(true);
        darkContentCover?.SetActive(true);
        if (character is not null)
        {
            character.Node.SetActive(true);
            character.Play(Animator.DefaultState);
        }
        edame.Interactable = true;
        if (edame.VisibleText < 2) edame.ShowText(2);
        SlideIn("3");
        PlayStartSoundFxPanel();
    }
}
