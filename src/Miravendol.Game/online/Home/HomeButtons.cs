using System.Numerics;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;
using RuntimeButton = Miravendol.Runtime.Input.Button;

namespace Miravendol.Game.Online;

/// <summary>The home screen's button styles: the big play button and the round medallions with a caption.</summary>
public static class HomeButtons
{
    public static RuntimeButton Play(Node parent, Vector2 at, string caption)
    {
        var button = Ui.Button(parent, "PlayButton", OnlineArt.PlayButton, OnlineArt.PlayButtonPressed, at, new Vector2(560, 230), caption, 84);
        return button;
    }

    /// <summary>A round medallion with an icon and a caption under it.</summary>
    public static RuntimeButton Round(Node parent, string name, string icon, Vector2 at, string caption, float size = 210f)
    {
        var button = Ui.Button(parent, name, OnlineArt.RoundButton, OnlineArt.RoundButtonPressed, at, new Vector2(size, size));
        var skin = button.Node.GetComponent<ButtonSkin>()!;
        var iconNode = Ui.Image(button.Node, "Icon", icon, new Vector2(0, 8), new Vector2(size * 0.62f, size * 0.62f));
        skin.Caption = iconNode;
        Ui.ShadowedText(button.Node, "Caption", caption, Ui.BoldFont, 42, ShellColors.Cream, new Vector2(0, -size / 2 - 34), new Vector2(size + 60, 70));
        return button;
    }

    /// <summary>A wide button with a caption and an icon on its right.</summary>
    public static RuntimeButton Wide(Node parent, string name, string icon, Vector2 at, string caption, bool green = false, float width = 420f)
    {
        float height = width < 400 ? 116f : 140f;
        var button = Ui.Button(parent, name, green ? ShellArt.ButtonGreen : ShellArt.ButtonOrange,
            green ? ShellArt.ButtonGreenPressed : ShellArt.ButtonOrangePressed, at, new Vector2(width, height));
        var skin = button.Node.GetComponent<ButtonSkin>()!;
        var holder = button.Node.CreateChild("Face");
        float iconSize = height * 0.68f;
        Ui.Image(holder, "Icon", icon, new Vector2(width / 2 - iconSize / 2 - 24, 4), new Vector2(iconSize, iconSize));
        Ui.ShadowedText(holder, "Caption", caption, Ui.BoldFont, width < 400 ? 40 : 46, ShellColors.Cream,
            new Vector2(-iconSize / 2 + 4, 6), new Vector2(width - iconSize - 50, height - 30));
        skin.Caption = holder;
        return button;
    }

    /// <summary>A label under the avatar with the player's name (left as typed, shaped when drawn).</summary>
    public static Label Caption(Node parent, string name, Vector2 at, float width, float size = 40f) =>
        Ui.ShadowedText(parent, name, "", Ui.BoldFont, size, ShellColors.Cream, at, new Vector2(width, 64));
}
