using System.Numerics;
using Miravendol.Game.Core;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Animation;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;
using Miravendol.Runtime.Routines;
using Miravendol.Runtime.Tweens;

namespace Miravendol.Game.Economy;

/// <summary>
/// The reward flight shared by the reward dialogs: a label showing "+" and the amount flies along a path
/// that bows to the left, from where it is to the coin counter, and fades out there. The counter starts
/// counting the reward a set time after take-off, while the label is still on its way.
/// </summary>
public static class CoinFlight
{
    /// <summary>
    /// Starts the flight of <paramref name="label"/> to <paramref name="target"/> as a routine of
    /// <paramref name="owner"/> (it stops with the dialog). <paramref name="onArrived"/> is the dialog's
    /// arrival hook; <paramref name="notify"/> replaces the increase notification (the dialog's
    /// <c>Energy_increase_count</c>), raised <see cref="CoinFlightPlan.NotifyDelay"/> after take-off.
    /// </summary>
    public static Routine Fly(Component owner, Node label, Node target, CoinFlightPlan plan, Action? onArrived = null,
        Action? notify = null)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(label);
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(plan);
        return owner.StartRoutine(Run(owner, label, target, plan, onArrived, notify));
    }

    /// <summary>The home screen's target on the home screen (build 1), the other one elsewhere.</summary>
    public static Node ChooseTarget(GameRuntime runtime, Node homeTarget, Node otherTarget) =>
        runtime.Screens.Current.BuildNumber == ScreenNumbers.Home ? homeTarget : otherTarget;

    /// <summary>The three points of the path in canvas pixels: start, the bent middle, end.</summary>
    public static (Vector2 Start, Vector2 Middle, Vector2 End) Path(Vector2 start, Vector2 end) =>
        (start, CUtils.GetMiddlePoint(start, end, CoinFlightPlan.Bend * Canvas.PixelsPerWorldUnit), end);

    private static IEnumerator<RoutineStep> Run(Component owner, Node label, Node target, CoinFlightPlan plan,
        Action? onArrived, Action? notify)
    {
        yield return RoutineStep.WaitSeconds(plan.StartDelay);
        if (plan.StartSound) Sound_Seda.instance?.PlayButton(Sound_Seda.Button.ExtraWin);

        var text = label.GetComponent<CoinFlyText>()?.Text ?? label.GetComponent<Label>() ?? label.GetComponentInChildren<Label>(includeInactive: true);
        if (plan.Reset == CoinFlightReset.TextAndPosition && text is not null)
            text.Text = "+" + PersianDigits.Number(plan.Amount);
        if (plan.Reset != CoinFlightReset.None) label.LocalPosition = Vector2.Zero;
        if (text is not null) text.Enabled = true;

        var (start, middle, end) = Path(label.WorldPosition, target.WorldPosition);
        Timer.Schedule(owner, plan.NotifyDelay, notify ?? (() => CurrencyController.CreditBalance(plan.Amount)));
        bool arrived = false;
        owner.Runtime!.Tweens.MovePath(label, start, middle, end, CoinFlightPlan.FlightSeconds)
            .SetEase(Ease.Linear).SetOwner(owner).OnComplete(() => arrived = true);
        yield return RoutineStep.Until(() => arrived);

        onArrived?.Invoke();
        var anim = label.GetComponent<Animator>();
        if (anim is not null)
        {
            if (plan.ResetAnimator) anim.Play(Animator.DefaultState);
            anim.SetTrigger("fade_out");
        }
    }
}
