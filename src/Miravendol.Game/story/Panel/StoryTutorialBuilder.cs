/*
 * Builds the tutorial's node tree under the given parent: a dim layer, then a content node that
 * carries the speech box and the continue button. The Rahnama_Story component is attached last; it
 * hides the tree when created and shows it on the panel's FirstLineShown, unless the tutorial is
 * already done.
 */
using System.Numerics;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Input;
using Miravendol.Runtime.Rendering;
using Miravendol.Runtime.Tweens;

namespace Miravendol.Game.Story;

/// <summary>
/// Builds the story tutorial: a speech box in which the stage's own old guide explains the conversation panel
/// (the guide is not drawn a second time here).
/// </summary>
public static class StoryTutorialBuilder
{
    public const string Speech =
        "سلام رهگذر! داستان سفرت را همین پایین می‌خوانی. هر جا حرفی تمام شد، روی صفحه بزن تا ادامه پیدا کند. " +
        "گاهی باید خودت راهی را انتخاب کنی؛ بعضی انتخاب‌ها سکه می‌دهند و بعضی سکه می‌گیرند. با دقت انتخاب کن!";

    public static Rahnama_Story Build(Node parent, ConversationPanel panel)
    {
        var node = parent.AddChild(new Node("Rahnama_Story") { Size = Canvas.ReferenceSize });
        var dim = node.AddChild(new Node("Dim") { Size = Canvas.ReferenceSize + new Vector2(200f, 200f) });
        dim.AddComponent(new Sprite { Tint = new Color4(0f, 0f, 0f, 0.55f) });
        dim.AddComponent<TouchBlocker>();

        // This position is the resting place: Activate reads it, drops the content 700 to y -1120
        // and slides it back to -420. Box and button are children, so they move along.
        var content = node.AddChild(new Node("Content") { Size = new Vector2(1000f, 760f), LocalPosition = new Vector2(0f, -420f) });
        var box = content.AddChild(new Node("Speech") { Size = new Vector2(900f, 420f), LocalPosition = new Vector2(0f, -110f) });
        box.AddComponent(new Sprite { Image = "story/panel", Mode = SpriteMode.Sliced, Slice = SliceBorder.All(72f) });
        box.AddChild(new Node("Text") { Size = new Vector2(800f, 300f), LocalPosition = new Vector2(0f, 20f) })
            .AddComponent(new Label
            {
                Text = Speech, Font = "Vazirmatn-Medium", FontSize = 40f, Color = Color4.FromBytes(0x3A, 0x22, 0x10),
                HorizontalAlign = HorizontalAlign.Right, Wrap = true, MaxWidth = 800f,
            });

        // The box spans y -320 to 100 in the content and the button -419 to -301, so the button
        // overlaps the box's lower edge by 19.
        var buttonNode = content.AddChild(new Node("Edame_Button") { Size = new Vector2(380f, 118f), LocalPosition = new Vector2(0f, -360f) });
        buttonNode.AddComponent(new Sprite { Image = "story/choice", Mode = SpriteMode.Sliced, Slice = SliceBorder.All(48f) });
        var button = buttonNode.AddComponent<Button>();
        buttonNode.AddChild(new Node("Text") { Size = new Vector2(320f, 100f) })
            .AddComponent(new Label { Text = "ادامه", Font = "Vazirmatn-Bold", FontSize = 46f, Color = Color4.FromBytes(0xFF, 0xF3, 0xD6) });

        // The references are set before the component is added because OnCreated subscribes to the
        // button and panel only if they are not null. The character stays null, so its "close"
        // trigger is skipped.
        return node.AddComponent(new Rahnama_Story { content = content, continueButton = button, panel = panel });
    }
}
