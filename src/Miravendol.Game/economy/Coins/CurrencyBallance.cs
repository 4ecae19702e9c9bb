using System.Globalization;
using Miravendol.Game.Core;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Animation;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;
using Miravendol.Runtime.Routines;

namespace Miravendol.Game.Economy;

/// <summary>
/// A coin counter label. It shows the stored balance and never jumps: when coins arrive or go it counts the
/// change from where the balance was, with a ticking coin. A new change stops the running count and starts
/// over from the stored balance, so the label always ends on it.
/// </summary>
public sealed class CurrencyBallance : Component
{
    public const string IncreaseClip = "Coin_Text_Increase";
    public const string DecreaseClip = "Coin_Text_Decrease";
    private const float StepPause = 0.01f;

    /// <summary>The label's animation player (states <see cref="IncreaseClip"/> and <see cref="DecreaseClip"/>).</summary>
    public Animator? anim;

    /// <summary>The label showing the number (on this node unless set).</summary>
    public Label? label;

    private Action<int>? _onIncrease, _onDecrease;

    /// <summary>The number on the label now.</summary>
    public string Shown => label?.Text ?? "";

    public void UpdateBalance() => Show(CurrencyController.GetBalance());

    public void onBalanceIncreased_Count(int value)
    {
        // Nothing to count: a running count is left to finish on the stored balance.
        if (value <= 0) return;
        StopAllRoutines();
        StartRoutine(Energy_Increase_counter(value, CurrencyController.GetBalance() - value));
    }

    public void onBalanceDecreased_Count(int value)
    {
        if (value <= 0) return;
        StopAllRoutines();
        StartRoutine(Energy_Decrease_counter(value, CurrencyController.GetBalance() + value));
    }

    public IEnumerator<RoutineStep> Energy_Increase_counter(int value, int current)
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

    public IEnumerator<RoutineStep> Energy_Decrease_counter(int value, int current)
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

    protected override void OnCreated()
    {
        label ??= Node.GetComponent<Label>();
        anim ??= Node.GetComponent<Animator>();
        UpdateBalance();
        _onIncrease = onBalanceIncreased_Count;
        _onDecrease = onBalanceDecreased_Count;
        CurrencyController.onBallanceIncreased_Count += _onIncrease;
        CurrencyController.onBalanceDecreased_Count += _onDecrease;
    }

    protected override void OnDestroyed()
    {
        CurrencyController.onBallanceIncreased_Count -= _onIncrease;
        CurrencyController.onBalanceDecreased_Count -= _onDecrease;
    }

    private void Show(int value)
    {
        if (label is not null) label.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    // The pulse restarts when the last one has played, not on every step of a fast count.
    private void PlayClip(string clip)
    {
        if (anim is not null && !anim.IsInState(clip) && anim.GetState(clip) is not null) anim.Play(clip);
    }

    private static void CoinTick() => Sound_Seda.instance?.PlayButton(Sound_Seda.Button.Energy_Coin);
}
