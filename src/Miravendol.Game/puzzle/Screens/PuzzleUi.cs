/*
 * Creates a child node, places it relative to its parent, sizes it and attaches the component that
 * draws it; Button builds on Image, so its picture and its click input share one node.
 */
using System.Numerics;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Input;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Game.Puzzle;

/// <summary>Small helpers the screen builders use to make image, text and button nodes.</summary>
internal static class PuzzleUi
{
    public const string Font = "Vazirmatn-Bold";

    public static Node Image(Node parent, string name, string image, Vector2 position, Vector2 size, Color4? tint = null)
    {
        var node = parent.CreateChild(name);
        node.LocalPosition = position;
        node.Size = size;
        // Leaving out the tint gives white, not a missing colour.
        node.AddComponent(new Sprite { Image = image, Tint = tint ?? Color4.White });
        return node;
    }

    public static Label Text(Node parent, string name, string text, Vector2 position, Vector2 size, float fontSize,
        Color4 color, string font = Font)
    {
        var node = parent.CreateChild(name);
        node.LocalPosition = position;
        node.Size = size;
        // Returns the label rather than its node; a caller that needs the node takes it from the
        // label's Node, as WheelBuilder does for the preview text.
        return node.AddComponent(new Label { Text = text, Font = font, FontSize = fontSize, Color = color });
    }

    public static Button Button(Node parent, string name, string image, Vector2 position, Vector2 size)
    {
        var node = Image(parent, name, image, position, size);
        // No handler is attached here, so the caller must subscribe to Clicked.
        return node.AddComponent<Button>();
    }
}
