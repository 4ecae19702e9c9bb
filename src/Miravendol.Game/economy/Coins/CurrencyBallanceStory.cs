using Miravendol.Game.Core;
using Miravendol.Runtime.Animation;
using Miravendol.Runtime.Routines;

namespace Miravendol.Game.Economy;

/// <summary>
/// The coin counter of the story screens. It stays out of sight until the story changes the balance; then
/// its panel comes in showing the balance before the change, the number turns green or red and counts, and
/// the panel leaves again.
/// </summary>
public sealed class CurrencyBallanceStory : CoinCountLabel
{
    /// <summary>Animator of the whole coin panel (triggers "Start" and "End").</summary>
    public Animator? energy_Story_Content_Animator;

    /// <summary>Animator of the number (triggers "Green" and "Red").</summary>
    public Animator? energy_Story_Text_Animator;

    public override IEnumerator<RoutineStep> Energy_Increase_counter(int value, int current) => Count(value, current, +1, "Green");

    public override IEnumerator<RoutineStep> Energy_Decrease_counter(int value, int current) => Count(value, current, -1, "Red");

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
            if (i % 2 == 0) CoinTick();
            yield return RoutineStep.WaitSeconds(StepPause);
        }
        energy_Story_Content_Animator?.SetTrigger("End");
    }
}
