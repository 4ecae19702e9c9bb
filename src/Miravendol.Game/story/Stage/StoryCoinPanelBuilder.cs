/*
 * Assembles the coin counter under a parent node, parked above the canvas, and wires two
 * independent animators: one on the panel moves it, one on the number tints it. Nothing moves
 * during the build; setting a trigger later enters the state of that name, which starts its tween.
 * The counter component and the returned record hold the same animators and label.
 */
using System.Numerics;
using Miravendol.Game.Economy;
using Miravendol.Runtime.Animation;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;
using Miravendol.Runtime.Tweens;

namespace Miravendol.Game.Story;

/// <summary>
/// Builds the story screen's coin counter: a panel that drops in at the top on "Start" and leaves on "End",
/// with the number turning green for a reward and red for a penalty; the story counter drives it.
/// </summary>
public static class StoryCoinPanelBuilder
{
    /// <summary>
    /// The canvas top is at y 960, so 800 lies in view and 1100 lies 140 above the edge.
    /// </summary>
    private static readonly Vector2 Shown = new(0f, 800f);
    private static readonly Vector2 Hidden = new(0f, 1100f);
    private static readonly Color4 Plain = Color4.FromBytes(0xFF, 0xF3, 0xD6);

    public static StoryCoinPanel Build(Node parent)
    {
        var node = parent.AddChild(new Node("Energy_Story") { Size = new Vector2(420f, 150f), LocalPosition = Hidden });
        node.AddComponent(new Sprite { Image = "story/nameplate", Mode = SpriteMode.Sliced, Slice = SliceBorder.All(48f) });
        node.AddChild(new Node("Coin") { Size = new Vector2(110f, 110f), LocalPosition = new Vector2(130f, 0f) })
            .AddComponent(new Sprite { Image = "ui/coin" });
        var numberNode = node.AddChild(new Node("Number") { Size = new Vector2(240f, 110f), LocalPosition = new Vector2(-50f, 0f) });
        var number = numberNode.AddComponent(new Label { Font = "Vazirmatn-Black", FontSize = 64f, Color = Plain, RightToLeft = false });

        var content = node.AddComponent<Animator>();
        content.AddState("Start", a => a.Runtime?.Tweens.MoveLocal(a.Node, Shown, 0.45f).SetEase(Ease.OutBack).SetOwner(a));
        // Waits 1.2 s, then rises for 0.5 s, so the panel is away 1.7 s after the trigger.
        content.AddState("End", a => a.Runtime?.Tweens.MoveLocal(a.Node, Hidden, 0.5f).SetEase(Ease.InBack).SetDelay(1.2f).SetOwner(a));
        // AnyState does not match the state already playing, so a second Start does not replay the
        // drop.
        content.AddTransition(Animator.AnyState, "Start", "Start");
        content.AddTransition(Animator.AnyState, "End", "End");

        // Sits on the number's node because Tint acts on the animator's own node.
        var text = numberNode.AddComponent<Animator>();
        text.AddState("Green", a => a.Runtime?.Tweens.Tint(a.Node, Color4.FromBytes(0x7C, 0xE0, 0x6A), 0.2f).SetOwner(a));
        text.AddState("Red", a => a.Runtime?.Tweens.Tint(a.Node, Color4.FromBytes(0xFF, 0x6A, 0x5A), 0.2f).SetOwner(a));
        text.AddTransition(Animator.AnyState, "Green", "Green");
        text.AddTransition(Animator.AnyState, "Red", "Red");
        // Filled before it is attached, since attaching under a running tree calls the created
        // hook.
        node.AddComponent(new CurrencyBallanceStory
        {
            energy_Story_Content_Animator = content,
            energy_Story_Text_Animator = text,
            label = number,
        });
        return new StoryCoinPanel(node, content, number, text);
    }
}
