using Miravendol.Game.Core;
using Miravendol.Runtime.Animation;
using Miravendol.Runtime.Routines;

namespace Miravendol.Game.Economy;

/// <summary>
/// A coin counter label. It shows the stored balance and never jumps: when coins arrive or go it counts the
/// change from where the balance was, with a ticking coin. A new change stops the running count and starts
/// over from the stored balance, so the label always ends on it.
/// </summary>
public sealed class CurrencyBallance : CoinCountLabel
{
    public const string IncreaseClip = "Coin_Text_Increase";
    public const string DecreaseClip = "Coin_Text_Decrease";

    /// <summary>The label's animation player (states <see cref="IncreaseClip"/> and <see cref="DecreaseClip"/>).</summary>
    public Animator? anim;

    /// <summary>The number on the label now.</summary>
    public string Shown => label?.Text ?? "";

    public void UpdateBalance() => Show(CurrencyController.GetBalance());

    public override IEnumerator<RoutineStep> Energy_Increase_counter(int value, int current)
    {
        if (value <= 0) yield break;
        var pace = CountPace.ForIncrease(value);
        for (int i = 1; i <= value; i++)
        {
            current++;
            Show(current);
            PlayClip(IncreaseClip);
            if (i % pace.SoundPeriod == 0) CoinTick();
            if (i % pace.PausePeriod == 0) yield return RoutineStep.WaitSeconds(StepPause);
        }
    }

    public override IEnumerator<RoutineStep> Energy_Decrease_counter(int value, int current)
    {
        if (value <= 0) yield break;
        for (int i = 1; i <= value; i++)
        {
            current--;
            Show(current);
            if (i % 2 == 0) CoinTick();
            PlayClip(DecreaseClip);
            if (value <= 300 || i % 2 == 0) yield return RoutineStep.WaitSeconds(StepPause);
        }
    }

    protected override void Prepare()
    {
        anim ??= Node.GetComponent<Animator>();
        UpdateBalance();
    }

    // The pulse restarts when the last one has played, not on every step of a fast count.
    private void PlayClip(string clip)
    {
        if (anim is not null && !anim.IsInState(clip) && anim.GetState(clip) is not null) anim.Play(clip);
    }
}
