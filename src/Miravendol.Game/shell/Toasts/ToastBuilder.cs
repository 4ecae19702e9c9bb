/*
 * Assembles a toast panel as a root node with a background sprite and a message label, then wires
 * the animator that `Toast` drives. `Toast` sets the bools "show" and "showMP"; the transitions
 * turn them into states, whose entry actions run the pop and fade tweens. Both styles share one
 * sprite and one label, so each entry into a shown state sets the colours again.
 */
using System.Numerics;
using Miravendol.Runtime.Animation;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;
using Miravendol.Runtime.Tweens;

namespace Miravendol.Game.Shell;

/// <summary>
/// Builds a toast panel: a rounded dark pill behind a cream message, with an animator that pops it in on
/// "show" (and, in a gold-on-plum style, on "showMP") and fades it out when the bool goes false.
/// </summary>
public static class ToastBuilder
{
    /// <summary>Draw order of the toast layer, above dialogs.</summary>
    public const int Layer = 2000;

    public const float Height = 112f;

    private static readonly Color4 Background = new(0.16f, 0.09f, 0.05f, 0.92f);
    /// <summary>The pill's tint in the second style (the duel's chat bubble).</summary>
    public static readonly Color4 BackgroundMP = Color4.FromBytes(0x3A, 0x1E, 0x4E, 0xF0);

    public static Toast Create(Node parent, Vector2 position, string name = "Toast")
    {
        ArgumentNullException.ThrowIfNull(parent);
        var root = parent.CreateChild(name);
        root.LocalPosition = position;
        root.Size = new Vector2(1000, Height);
        root.SortOrder = Layer;

        // The width of 400 is only a start: `Toast` resizes the pill to the text's width plus 30,
        // so text 500 wide gives 530, and keeps this height.
        var background = Ui.Image(root, "Background", ShellArt.Toast, Vector2.Zero, new Vector2(400, Height), SpriteMode.Sliced);
        var backgroundSprite = background.GetComponent<Sprite>()!;
        backgroundSprite.Tint = Background;
        var message = Ui.Text(root, "Message", "", Ui.BoldFont, 44, ShellColors.Cream, new Vector2(0, 4), new Vector2(980, Height - 10));

        var anim = root.AddComponent<Animator>();
        anim.AddState("Shown", a => Pop(a, root, backgroundSprite, message, Background, ShellColors.Cream));
        anim.AddState("Hiding", a => FadeOut(a, root), 0.45f, Animator.DefaultState);
        anim.AddState("ShownMP", a => Pop(a, root, backgroundSprite, message, BackgroundMP, ShellColors.Gold));
        anim.AddState("HidingMP", a => FadeOut(a, root), 0.45f, Animator.DefaultState);
        // Starts from any state, so the second style can cut into a queued message; "show" leads
        // to "Shown" only from the default state or "Hiding".
        anim.AddBoolTransition(Animator.AnyState, "ShownMP", "showMP", true);
        anim.AddBoolTransition("ShownMP", "HidingMP", "showMP", false);
        anim.AddBoolTransition(Animator.DefaultState, "Shown", "show", true);
        anim.AddBoolTransition("Hiding", "Shown", "show", true);
        anim.AddBoolTransition("Shown", "Hiding", "show", false);

        // Added after the animator, which `Toast` looks up on this node when it is created without
        // one.
        var toast = root.AddComponent<Toast>();
        toast.backgroundTransform = background;
        toast.messageTransform = message.Node;
        toast.anim = anim;
        return toast;
    }

    private static void Pop(Animator animator, Node root, Sprite background, Label message, Color4 tint, Color4 text)
    {
        background.Tint = tint;
        message.Color = text;
        var tweens = animator.Runtime?.Tweens;
        // Without a runtime there are no tweens, so the panel takes its colours but keeps its
        // current alpha and scale.
        if (tweens is null) return;
        root.Alpha = 0f;
        root.LocalScale = new Vector2(0.85f);
        tweens.Fade(root, 1f, 0.18f).From(0f).SetEase(Ease.OutQuad).SetOwner(animator);
        tweens.Scale(root, 1f, 0.3f).From(new Vector2(0.85f)).SetEase(Ease.OutBack).SetOwner(animator);
    }

    /// <summary>
    /// The 0.4 s fade fits within `Toast.HideSeconds`, after which `Toast` switches the children
    /// off.
    /// </summary>
    private static void FadeOut(Animator animator, Node root) =>
        animator.Runtime?.Tweens.Fade(root, 0f, 0.4f).SetEase(Ease.InQuad).SetOwner(animator);
}
