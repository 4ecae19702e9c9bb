using System.Globalization;
using Miravendol.Game.Core;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;
using Miravendol.Runtime.Routines;

namespace Miravendol.Game.Economy;

/// <summary>
/// A label that counts the coin balance whenever it changes. It listens to the currency controller while it
/// lives; each change stops the running count and starts a new one from the balance before the change, so the
/// label always ends on the stored balance. How a count looks and sounds is up to the counter.
/// </summary>
public abstract class CoinCountLabel : Component
{
    protected const float StepPause = 0.01f;

    /// <summary>The label showing the number (on this node unless set).</summary>
    public Label? label;

    private Action<int>? _onIncrease, _onDecrease;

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

    /// <summary>Counts <paramref name="value"/> coins up from <paramref name="current"/>.</summary>
    public abstract IEnumerator<RoutineStep> Energy_Increase_counter(int value, int current);

    /// <summary>Counts <paramref name="value"/> coins down from <paramref name="current"/>.</summary>
    public abstract IEnumerator<RoutineStep> Energy_Decrease_counter(int value, int current);

    protected override void OnCreated()
    {
        label ??= Node.GetComponent<Label>();
        Prepare();
        _onIncrease = onBalanceIncreased_Count;
        _onDecrease = onBalanceDecreased_Count;
        CurrencyController.onBallanceIncreased_Count += _onIncrease;
        CurrencyController.onBalanceDecreased_Count += _onDecrease;
    }

    /// <summary>The counter's own set-up, once the label is found and before it starts listening.</summary>
    protected virtual void Prepare() { }

    protected override void OnDestroyed()
    {
        CurrencyController.onBallanceIncreased_Count -= _onIncrease;
        CurrencyController.onBalanceDecreased_Count -= _onDecrease;
    }

    protected void Show(int value)
    {
        // The counter keeps Western digits, as the coin counters always have; texts around it use Persian ones.
        if (label is not null) label.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    protected static void CoinTick() => Sound_Seda.instance?.PlayButton(Sound_Seda.Button.Energy_Coin);
}
