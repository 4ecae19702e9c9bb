using Miravendol.Game.Shell;
using Miravendol.Game.Core;

namespace Miravendol.Game.Puzzle;

public sealed partial class WordRegion
{
    public const int HintPrice = 45;

    /// <summary>Seconds without a found word or a bought hint before the hint button lights up.</summary>
    public const float NudgeSeconds = 20f;

    public const string FireTrigger = "campfire_on";
    public const string FireLitState = "campfire_on_image";

    /// <summary>The hint button: reveals the first hidden letter of the first unfound word for 45 coins.</summary>
    public void HintClick()
    {
        if (CurrencyController.GetBalance() < HintPrice)
        {
            this.Services().PuzzleDialogs.Show(PuzzleDialog.Shop);
            Sound_Seda.instance?.PlayButton(Sound_Seda.Button.Default);
            return;
        }

        hintAnswere = true;
        Sound_Seda.instance?.PlayButton(Sound_Seda.Button.Hint);
        LightFire();

        var target = lines.Find(l => !l.isShown);
        if (!CPlayerPrefs.HasKey(TutorialKeys.Hint) && target is not null)
        {
            this.Services().PuzzleTutorials.FinishHintTutorial();
            LineDrawer.instance?.SetInputOn(true);
            LevelControls.instance?.SetShown(LevelControls.Control.Header, true);
            CPlayerPrefs.SetInt(TutorialKeys.Hint, 1);
            hintRahnama = false;
            target.ShowHint();
            // The free hint is not saved, but it must not leave a finished board waiting for ever.
            if (!lines.Exists(l => !l.isShown)) CheckGameComplete();
        }
        else if (target is not null)
        {
            target.ShowHint();
            CurrencyController.SetBalance(CurrencyController.GetBalance() - HintPrice);
            CurrencyController.DebitBalance(HintPrice);
            CheckGameComplete();
            Prefs.AddToNumHint(GameState.currentWorld, GameState.currentLevel);
        }
        Sound_Seda.instance?.PlayButton(Sound_Seda.Button.Default);
    }

    /// <summary>The idle nudge, every fixed step: light the fire after 20 s without progress.</summary>
    protected override void OnFixedUpdate(float fixedDt)
    {
        if (hintFinish || GameState.currentLevel < 2) return;
        double now = Now;
        if (hintRahnama)
        {
            hintTime = now;
            return;
        }
        if (hintAnswere)
        {
            hintAnswere = false;
            hintTime = now;
        }
        else if (now > hintTime + NudgeSeconds)
        {
            if (IsFireLit) return;
            fireAnimator?.SetTrigger(FireTrigger);
            Sound_Seda.instance?.PlayButton(Sound_Seda.Button.HintFire);
            hintTime = now;
        }
    }

    private bool IsFireLit => fireAnimator?.IsInState(FireLitState) == true;

    private void LightFire()
    {
        if (IsFireLit) return;
        fireAnimator?.SetTrigger(FireTrigger);
        Sound_Seda.instance?.PlayButton(Sound_Seda.Button.HintFire);
    }
}
