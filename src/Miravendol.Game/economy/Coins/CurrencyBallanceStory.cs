using System.Globalization;
using Miravendol.Game.Core;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Animation;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;
using Miravendol.Runtime.Routines;

namespace Miravendol.Game.Economy;

/// <summary>
/// The coin counter of the story screens. It stays out of sight until the story changes the balance; then
/// its panel comes in showing the balance before the change, the number turns green or red and counts, and
/// the panel leaves again.
/// </summary>
public sealed class CurrencyBallanceStory : Component
{
    private const float StepPause = 0.01f;

    /// <summary>Animator of the whole coin panel (triggers "Start" and "End").</summary>
    public Animator? energy_Story_Content_Animator;

    /// <summary>Animator of the number (triggers "Green" and "Red").</summary>
    public Animator? energy_Story_Text_Animator;

    public Label? label;

    private Action<int>? _onIncrease, _onDecrease;

    public void onBalanceIncreased_Count(int value)
    {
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

    public IEnumerator<RoutineStep> Energy_Increase_counter(int value, int current) => Count(value, current, +1, "Green");

    public IEnumerator<RoutineStep> Energy_Decrease_counter(int value, int current) => Count(value, current, -1, "Red");

    protected override void OnCreated()
    {
        label ??= Node.GetComponent<Label>();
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

    private IEnumerator<RoutineStep> Count(int value, int current, int direction, string colour)
    {
        if (value <= 0) yield break;
        Show(GameState.Energy_Story_Screen);
        energy_Story_Content_Animator?.SetTrigger("Start");
        yield return RoutineStep.WaitSeconds(0.6f);
        energy_Story_Text_Animator?.SetTrigger(colour);
        for (int i = 1; i <= value; i++)
        {
            current += direction;
            Show(current);
            if (i % 2 == 0) Sound_Seda.instance?.PlayButton(Sound_Seda.Button.Energy_Coin);
            yield return RoutineStep.WaitSeconds(StepPause);
        }
        energy_Story_Content_Animator?.SetTrigger("End");
    }

    private void Show(int value)
    {
        if (label is not null) label.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
