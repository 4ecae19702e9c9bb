/*
 * Assembles the coin counter as a small node tree and wires its animations in code. Create hangs
 * the icon and the number under the pill and returns the CurrencyBallance that does the counting.
 * That component plays the number's two clip states by name as it counts, while the icon's
 * animator waits for its triggers. The class keeps no counter itself, so each call builds a
 * separate one.
 */
using System.Numerics;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Animation;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;
using Miravendol.Runtime.Tweens;

namespace Miravendol.Game.Economy;

/// <summary>
/// Builds a coin counter: a dark pill with the gold coin (tagged "Energy_icon", with triggers "scale" and
/// "scale_end") and the counting number, which pulses green-gold while counting up and red while down.
/// </summary>
public static class CoinCounterBuilder
{
    public const string IconTag = "Energy_icon";

    private static readonly Color4 Number = ShellColors.Cream;
    private static readonly Color4 Up = Color4.FromBytes(0xC8, 0xFF, 0x9A);
    private static readonly Color4 Down = Color4.FromBytes(0xFF, 0x9A, 0x8A);

    public static CurrencyBallance Create(Node parent, Vector2 position, string name = "CoinCounter")
    {
        ArgumentNullException.ThrowIfNull(parent);
        var pill = Ui.Image(parent, name, ShellArt.CoinPanel, position, new Vector2(330, 112), SpriteMode.Sliced);

        var icon = Ui.Image(pill, "Energy_icon", ShellArt.Coin, new Vector2(-125, 2), new Vector2(112, 112));
        icon.Tag = IconTag;
        IconAnimator(icon);

        var label = Ui.Text(pill, "Number", "", Ui.TitleFont, 58, Number, new Vector2(40, 4), new Vector2(220, 100));
        label.RightToLeft = false;
        var anim = label.Node.AddComponent<Animator>();
        // The state names must be CurrencyBallance's clip constants, since it skips a clip whose
        // state it can't find.
        anim.AddState(CurrencyBallance.IncreaseClip, a => Pulse(a, label, Up), 0.12f, Animator.DefaultState);
        anim.AddState(CurrencyBallance.DecreaseClip, a => Pulse(a, label, Down), 0.12f, Animator.DefaultState);
        anim.AddState(Animator.DefaultState).OnEnter = a => Settle(a, label);

        // The counter sits on the number's node, directly under the pill; DialogCoinPanelBuilder
        // relies on this when it takes the counter's parent as the panel to move.
        return label.Node.AddComponent(new CurrencyBallance { label = label, anim = anim });
    }

    /// <summary>
    /// Jumps to 1.14 times the size and eases back to 1 in 0.12 s, the same time as the clip states
    /// are given.
    /// </summary>
    private static void Pulse(Animator animator, Label label, Color4 colour)
    {
        label.Color = colour;
        animator.Runtime?.Tweens.Scale(label.Node, 1f, 0.12f).From(new Vector2(1.14f)).SetEase(Ease.OutQuad).SetOwner(animator);
    }

    /// <summary>
    /// Puts back the resting colour, which Pulse changes but never restores.
    /// </summary>
    private static void Settle(Animator animator, Label label)
    {
        label.Color = Number;
        label.Node.LocalScale = Vector2.One;
    }

    /// <summary>
    /// "Scale" has no follow-up state, so the icon stays at 1.3 until "scale_end", which is only
    /// wired from that state.
    /// </summary>
    private static void IconAnimator(Node icon)
    {
        var anim = icon.AddComponent<Animator>();
        anim.AddState("Scale", a => a.Runtime?.Tweens.Scale(icon, 1.3f, 0.12f).SetEase(Ease.OutQuad).SetOwner(a));
        anim.AddState("ScaleEnd", a => a.Runtime?.Tweens.Scale(icon, 1f, 0.25f).SetEase(Ease.OutBack).SetOwner(a), 0.25f, Animator.DefaultState);
        anim.AddTransition(Animator.AnyState, "Scale", "scale");
        anim.AddTransition("Scale", "ScaleEnd", "scale_end");
    }
}
