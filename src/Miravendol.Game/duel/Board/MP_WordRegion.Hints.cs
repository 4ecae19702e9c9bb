using Miravendol.Game.Core;
using Miravendol.Game.Puzzle;
using Miravendol.Game.Shell;

namespace Miravendol.Game.Duel;

// The hint and its reminder, as on the level screen. The duel screen offers no hint control: its lines are
// never shown, so a bought letter would show nothing and score nothing. The reminder lights a hint control's
// fire when one is given (fireAnimator) and otherwise only keeps its time.
public sealed partial class MP_WordRegion
{
    /// <summary>Below 45 coins the shop opens; otherwise 45 coins reveal the next hidden letter of the first word not found.</summary>
    public void HintClick()
    {
        if (CurrencyController.GetBalance() < WordRegion.HintPrice)
        {
            this.Services().PuzzleDialogs.Show(PuzzleDialog.Shop);
            DuelSound.Button(Sound_Seda.Button.Default);
            return;
        }
        var target = lines.Find(l => !l.isShown);
        if (target is null) return;
        hintAnswere = true;
        DuelSound.Button(Sound_Seda.Button.Hint);
        LightFire();
        target.ShowHint();
        CurrencyController.SetBalance(CurrencyController.GetBalance() - WordRegion.HintPrice);
        CurrencyController.DebitBalance(WordRegion.HintPrice);
    }

    /// <summary>The reminder, every fixed step: after 20 s without a found word the hint control's fire lights.</summary>
    protected override void OnFixedUpdate(float fixedDt)
    {
        if (hintFinish || GameState.currentLevel < 2) return;
        double now = Runtime?.Clock.Time ?? 0d;
        if (hintRahnama || hintAnswere)
        {
            hintAnswere = false;
            hintTime = now;
            return;
        }
        if (now <= hintTime + WordRegion.NudgeSeconds) return;
        hintTime = now;
        LightFire();
    }

    private void LightFire()
    {
        if (fireAnimator is null || fireAnimator.IsInState(WordRegion.FireLitState)) return;
        fireAnimator.SetTrigger(WordRegion.FireTrigger);
        DuelSound.Button(Sound_Seda.Button.HintFire);
    }
}
