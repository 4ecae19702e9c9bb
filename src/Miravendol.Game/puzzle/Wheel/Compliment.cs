using Miravendol.Game.Shell;
using System.Numerics;
using Miravendol.Game.Core;
using Miravendol.Runtime.Animation;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;
using Miravendol.Runtime.Tweens;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// The pop-up that praises the player: a burst with a word on it, drawn at random, that springs up and
/// fades. It only shows when it is at rest ("Idle"), so praise never stacks.
/// </summary>
public sealed class Compliment : Component
{
    public const string ShowTrigger = "show";
    public const string ShowState = "show";
    public const float ShowSeconds = 1.4f;

    public Animator anim = null!;
    public Sprite sRenderer = null!;
    public Label? sLabel;
    public List<ComplimentSprite> sprites = new(ComplimentSprite.All);

    /// <summary>The one shown last.</summary>
    public ComplimentSprite? Current { get; private set; }

    /// <summary>Builds the pop-up's animation: up with a spring, hold, fade away, back to rest.</summary>
    public static void SetUpAnimator(Animator animator, Node popup)
    {
        animator.AddState(ShowState, a =>
        {
            var tweens = a.Runtime!.Tweens;
            popup.SetActive(true);
            popup.Alpha = 1f;
            popup.LocalScale = new Vector2(0.3f);
            tweens.Scale(popup, 1f, 0.35f).SetEase(Ease.OutBack).SetOwner(a);
            tweens.Fade(popup, 0f, 0.35f).SetDelay(ShowSeconds - 0.35f).SetEase(Ease.InQuad).SetOwner(a);
        }, ShowSeconds, Animator.DefaultState);
        animator.GetState(Animator.DefaultState)!.OnEnter = _ => popup.SetActive(false);
        animator.AddTransition(Animator.DefaultState, ShowState, ShowTrigger);
    }

    public bool IsAvailable2Show() => anim.IsInState(Animator.DefaultState);

    public void ShowRandom()
    {
        if (!IsAvailable2Show() || sprites.Count == 0) return;
        Sound_Seda.instance?.PlayButton(Sound_Seda.Button.ExtraWin);
        Current = CUtils.GetRandom(sprites, Runtime?.Random ?? CUtils.Random);
        sRenderer.Image = Current.Image;
        if (sLabel is not null) sLabel.Text = Current.Text;
        anim.SetTrigger(ShowTrigger);
    }
}
