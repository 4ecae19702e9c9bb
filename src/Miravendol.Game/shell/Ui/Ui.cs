using System.Numerics;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;
using RuntimeButton = Miravendol.Runtime.Input.Button;

namespace Miravendol.Game.Shell;

/// <summary>Small builders for the shell's node trees: images, labels and skinned buttons.</summary>
public static class Ui
{
    public const string TitleFont = "Vazirmatn-Black";
    public const string BoldFont = "Vazirmatn-Bold";
    public const string BodyFont = "Vazirmatn-Medium";

    private const string ShadowName = "Shadow";

    public static Node Image(Node parent, string name, string image, Vector2 position, Vector2 size,
        SpriteMode mode = SpriteMode.Simple)
    {
        var node = parent.CreateChild(name);
        node.LocalPosition = position;
        node.Size = size;
        var sprite = node.AddComponent<Sprite>();
        sprite.Image = image;
        sprite.Mode = mode;
        return node;
    }

    /// <summary>A plain rectangle of <paramref name="color"/> (no image).</summary>
    public static Node Rect(Node parent, string name, Color4 color, Vector2 position, Vector2 size)
    {
        // Image adds the Sprite itself, so the lookup on the next line cannot come back null.
        var node = Image(parent, name, ShellArt.Plain, position, size);
        node.GetComponent<Sprite>()!.Tint = color;
        return node;
    }

    public static Label Text(Node parent, string name, string text, string font, float fontSize, Color4 color,
        Vector2 position, Vector2 box, HorizontalAlign align = HorizontalAlign.Center)
    {
        var node = parent.CreateChild(name);
        node.LocalPosition = position;
        node.Size = box;
        var label = node.AddComponent<Label>();
        label.Text = text;
        label.Font = font;
        label.FontSize = fontSize;
        label.Color = color;
        label.HorizontalAlign = align;
        return label;
    }

    /// <summary>A text with a soft dark copy a few pixels below it, for captions on bright art.</summary>
    public static Label ShadowedText(Node parent, string name, string text, string font, float fontSize, Color4 color,
        Vector2 position, Vector2 box)
    {
        var holder = parent.CreateChild(name);
        holder.LocalPosition = position;
        holder.Size = box;
        Text(holder, ShadowName, text, font, fontSize, ShellColors.Shadow, new Vector2(0, -4), box);
        return Text(holder, "Text", text, font, fontSize, color, Vector2.Zero, box);
    }

    /// <summary>The dark copy under a text made by <see cref="ShadowedText"/>, to change alongside it; null for a plain text.</summary>
    public static Label? ShadowOf(Label text) => text.Node.Parent?.Find(ShadowName)?.GetComponent<Label>();

    /// <summary>A skinned button with an optional caption; returns the runtime button to wire.</summary>
    public static RuntimeButton Button(Node parent, string name, string image, string pressedImage, Vector2 position,
        Vector2 size, string? caption = null, float fontSize = 52f, Color4? captionColor = null, bool shadow = true)
    {
        var node = Image(parent, name, image, position, size, SpriteMode.Sliced);
        // The button goes on before the skin, because ButtonSkin.OnCreated looks for it on the
        // same node to set its pressed colour.
        var button = node.AddComponent<RuntimeButton>();
        var skin = node.AddComponent<ButtonSkin>();
        skin.NormalImage = image;
        skin.PressedImage = pressedImage;
        if (caption is not null && shadow)
        {
            // The caption box is smaller than the button and raised by 6: a 300 by 100 button
            // gives a box of 270 by 80.
            var label = ShadowedText(node, "Caption", caption, BoldFont, fontSize, captionColor ?? ShellColors.Cream,
                new Vector2(0, 6), new Vector2(size.X - 30, size.Y - 20));
            // The label's parent is the holder of both copies, so text and shadow drop together on
            // a press.
            skin.Caption = label.Node.Parent;
        }
        else if (caption is not null)
        {
            skin.Caption = Text(node, "Caption", caption, BoldFont, fontSize, captionColor ?? ShellColors.Cream,
                new Vector2(0, 6), new Vector2(size.X - 16, size.Y - 20)).Node;
        }
        // With no caption, skin.Caption stays null and a press only changes the art.
        return button;
    }

    /// <summary>A round icon button (close, settings) whose icon drops when pressed.</summary>
    public static RuntimeButton IconButton(Node parent, string name, string image, string pressedImage, Vector2 position, float size)
    {
        var node = Image(parent, name, image, position, new Vector2(size, size));
        var button = node.AddComponent<RuntimeButton>();
        var skin = node.AddComponent<ButtonSkin>();
        skin.NormalImage = image;
        skin.PressedImage = pressedImage;
        // No caption is set here, so nothing moves on a press; the swap to the pressed image alone
        // shows it.
        skin.PressDepth = 0f;
        return button;
    }
}
