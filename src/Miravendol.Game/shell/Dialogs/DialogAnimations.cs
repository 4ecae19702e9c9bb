using System.Numerics;
using Miravendol.Runtime.Animation;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Tweens;

namespace Miravendol.Game.Shell;

/// <summary>
/// The animator every dialog window runs on: it rests in "Idle"; "show" plays the window in (the panel
/// springs up from a smaller size while the window fades in) and returns to "Idle"; "hide" plays it out.
/// </summary>
public static class DialogAnimations
{
    public const string ShowState = "Show";
    public const string HideState = "Hide";
    public const float ShowSeconds = 0.38f;
    public const float HideSeconds = 0.26f;

    /// <summary>Adds the window animator to <paramref name="window"/>, animating <paramref name="panel"/>; returns the hiding state.</summary>
    public static AnimatorState Attach(Node window, Node panel, out Animator animator)
    {
        ArgumentNullException.ThrowIfNull(window);
        ArgumentNullException.ThrowIfNull(panel);
        animator = window.GetComponent<Animator>() ?? window.AddComponent<Animator>();
        animator.AddState(ShowState, a => PlayIn(a, window, panel), ShowSeconds, Animator.DefaultState);
        var hide = animator.AddState(HideState, a => PlayOut(a, window, panel), HideSeconds);
        animator.AddTransition(Animator.DefaultState, ShowState, "show");
        animator.AddTransition(Animator.DefaultState, HideState, "hide");
        return hide;
    }

    private static void PlayIn(Animator animator, Node window, Node panel)
    {
        var tweens = animator.Runtime?.Tweens;
        window.Alpha = 0f;
        panel.LocalScale = new Vector2(0.62f);
        if (tweens is null)
        {
            window.Alpha = 1f;
            panel.LocalScale = Vector2.One;
            return;
        }
        tweens.Fade(window, 1f, 0.2f).From(0f).SetEase(Ease.OutQuad).SetOwner(animator);
        tweens.Scale(panel, 1f, ShowSeconds).From(new Vector2(0.62f)).SetEase(Ease.OutBack).SetOwner(animator);
    }

    private static void PlayOut(Animator animator, Node window, Node panel)
    {
        var tweens = animator.Runtime?.Tweens;
        if (tweens is null)
        {
            window.Alpha = 0f;
            return;
        }
        tweens.Fade(window, 0f, HideSeconds).SetEase(Ease.InQuad).SetOwner(animator);
        tweens.Scale(panel, 0.8f, HideSeconds).SetEase(Ease.InBack).SetOwner(animator);
    }
}
