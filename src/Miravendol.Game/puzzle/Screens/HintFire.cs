/*
 * Sets up the hint fire as an Animator on the button whose states tween a separate flame node. The
 * fire trigger leads from the default state to the flare, which passes to the lit state after 0.5
 * s and back to the default after 6 s more, about 6.5 s in all.
 */
using System.Numerics;
using Miravendol.Runtime.Animation;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Tweens;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// The hint button's fire: at rest it is out; "campfire_on" flares it up, then it burns in its lit state
/// ("campfire_on_image") for a while and dies down again.
/// </summary>
public static class HintFire
{
    public const string FlareState = "campfire_on";
    public const float FlareSeconds = 0.5f;
    public const float LitSeconds = 6f;

    public static Animator SetUp(Node button, Node flame)
    {
        var animator = button.AddComponent<Animator>();
        animator.GetState(Animator.DefaultState)!.OnEnter = a =>
        {
            // Tweens need a runtime, and the screen is wired while detached, so without one the
            // flame is simply made invisible at once.
            if (a.Runtime is not { } rt) { flame.Alpha = 0f; return; }
            rt.Tweens.Fade(flame, 0f, 0.4f).SetOwner(a);
            rt.Tweens.Scale(flame, 1f, 0.4f).SetOwner(a);
        };
        animator.AddState(FlareState, a =>
        {
            var tweens = a.Runtime!.Tweens;
            // Starting small makes the flare visible as growth from 0.4 to 1.15, even if the flame
            // was left at another scale.
            flame.LocalScale = new Vector2(0.4f);
            tweens.Fade(flame, 1f, 0.2f).SetOwner(a);
            tweens.Scale(flame, 1.15f, FlareSeconds).SetEase(Ease.OutBack).SetOwner(a);
        }, FlareSeconds, WordRegion.FireLitState);
        animator.AddState(WordRegion.FireLitState, a =>
        {
            flame.Alpha = 1f;
            // A loop count of -1 repeats without end, so the flame sways between its entry scale
            // and this one.
            a.Runtime!.Tweens.Scale(flame, new Vector2(0.95f, 1.1f), 0.45f).SetEase(Ease.InOutSine)
                .SetLoops(-1, LoopType.Yoyo).SetOwner(a);
        }, LitSeconds, Animator.DefaultState);
        animator.AddTransition(Animator.DefaultState, FlareState, WordRegion.FireTrigger);
        // A trigger during the flare enters it again from the start. No trigger transition is
        // added from the lit state.
        animator.AddTransition(FlareState, FlareState, WordRegion.FireTrigger);
        return animator;
    }
}
