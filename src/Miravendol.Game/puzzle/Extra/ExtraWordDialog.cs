using System.Numerics;
using Miravendol.Game.Core;
using Miravendol.Game.Economy;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;
using Miravendol.Runtime.Routines;
using Miravendol.Runtime.Tweens;
using RuntimeButton = Miravendol.Runtime.Input.Button;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// The extra-word dialog: the bar of points collected towards the next claim, "current/target", and the
/// claim button once the target is reached. A claim pays coins that fly from the dialog to the coin counter.
/// </summary>
public sealed class ExtraWordDialog : Dialog
{
    public const string WindowTag = "extraword_dialog";
    public const float CoinSeconds = 1f;
    public const float CoinBend = 0.4f;
    public const float CoinInterval = 0.1f;

    public ExtraProgress extraProgress = null!;
    public RuntimeButton claimButton = null!;
    public Label progressText = null!;
    public Node beginPoint = null!;
    public Node endPoint = null!;
    public int claimQuantity;

    /// <summary>Makes one flying coin (its node not yet attached).</summary>
    public Func<EnergyFly> coinTemplate = ExtraWordDialogBuilder.CreateCoin;

    protected override void OnStarted()
    {
        base.OnStarted();
        ExtraWordClaim.Open(extraProgress);
        UpdateUI();
        var tutorials = this.Services().PuzzleTutorials;
        if (tutorials.SecondNotebookCollecting)
        {
            LevelControls.instance?.ShowAfterTutorial(LevelControls.Control.Header, LevelControls.Control.Hint,
                LevelControls.Control.Notebook, LevelControls.Control.Question);
            tutorials.FinishSecondNotebookTutorial();
            LineDrawer.instance?.SetInputOn(true);
            int world = GameState.currentWorld;
            if (world > 1 || (world == 1 && GameState.currentLevel > 0))
                LevelControls.instance?.SetShown(LevelControls.Control.Shuffle, true);
        }
    }

    public void UpdateUI()
    {
        claimButton.Node.SetActive(ExtraWordClaim.CanClaim(extraProgress));
        progressText.Text = ExtraWordClaim.ProgressText(extraProgress);
    }

    /// <summary>The claim button.</summary>
    public void Claim()
    {
        if (!ExtraWordClaim.CanClaim(extraProgress)) return;
        claimQuantity = ExtraWordClaim.Pay(extraProgress);
        UpdateUI();
        StartRoutine(ClaimEffect());
        if (ExtraWordClaim.RaiseTarget(extraProgress)) UpdateUI();
        Sound_Seda.instance?.PlayButton(Sound_Seda.Button.ExtraWin);
        ExtraWord.instance?.OnClaimed();
    }

    /// <summary>The claim's coins, one every 0.1 s, each flying in 1 s from the dialog to the counter.</summary>
    public IEnumerator<RoutineStep> ClaimEffect()
    {
        var start = beginPoint.WorldPosition;
        var end = endPoint.WorldPosition;
        var middle = PuzzleSpace.ToCanvas(CUtils.GetMiddlePoint(PuzzleSpace.ToWorld(start), PuzzleSpace.ToWorld(end), CoinBend));
        var holder = Node.FindWithTag(WindowTag) ?? Node;
        var tweens = Runtime!.Tweens;
        for (int i = 0; i < claimQuantity; i++)
        {
            var coin = coinTemplate();
            holder.AddChild(coin.Node);
            coin.Node.WorldPosition = start;
            coin.Node.LocalScale = new Vector2(0.5f);
            tweens.MovePath(coin.Node, start, middle, end, CoinSeconds).SetEase(Ease.Linear).OnComplete(coin.OnMoveComplete);
            tweens.Scale(coin.Node, 0.7f, 0.3f);
            yield return RoutineStep.WaitSeconds(CoinInterval);
        }
    }

    /// <summary>The back key: the button sound, then close.</summary>
    protected override void OnBackKey()
    {
        PlayButton();
        Close();
    }
}
