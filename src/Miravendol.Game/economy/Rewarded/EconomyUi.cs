using System.Numerics;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Input;
using Miravendol.Runtime.Rendering;
using RuntimeButton = Miravendol.Runtime.Input.Button;

namespace Miravendol.Game.Economy;

/// <summary>The pieces the economy's dialogs are built from: wait and message panels, coin amounts and flight targets.</summary>
public static class EconomyUi
{
    public const string WaitText = "کمی صبر کن…";
    public const string CoinsWord = "سکه";

    /// <summary>A hidden panel over the whole window that swallows touches while a video or the store is busy.</summary>
    public static Node WaitPanel(Node window, string name = "panel_SabrKonid", string text = WaitText)
    {
        var cover = Cover(window, name);
        var frame = Ui.Image(cover, "Frame", ShellArt.DialogFrame, Vector2.Zero, new Vector2(620, 360), SpriteMode.Sliced);
        Ui.Image(frame, "Spinner", "ui/star", new Vector2(0, 60), new Vector2(100, 100)).AddComponent<Spinner>();
        Ui.Text(frame, "Text", text, Ui.BoldFont, 46, ShellColors.Ink, new Vector2(0, -70), new Vector2(540, 90));
        return cover;
    }

    /// <summary>A hidden message panel with an OK button; returns the panel, its text and the button.</summary>
    public static (Node Panel, Label Text, RuntimeButton Ok) MessagePanel(Node window, string name, string caption = DialogWindows.OkCaption)
    {
        var cover = Cover(window, name);
        var frame = Ui.Image(cover, "Frame", ShellArt.DialogFrame, Vector2.Zero, new Vector2(820, 560), SpriteMode.Sliced);
        var text = Ui.Text(frame, "Text", "", Ui.BoldFont, 52, ShellColors.Ink, new Vector2(0, 70), new Vector2(700, 260));
        text.Wrap = true;
        var ok = Ui.Button(frame, "Ok", ShellArt.ButtonGreen, ShellArt.ButtonGreenPressed, new Vector2(0, -170), new Vector2(340, 130), caption);
        return (cover, text, ok);
    }

    /// <summary>
    /// A full-window cover that swallows touches, hidden at first. It draws over what the window holds before it
    /// (make covers last); a layer of its own would also lift it over dialogs shown above this one.
    /// </summary>
    public static Node Cover(Node window, string name, float dim = 0.55f)
    {
        var cover = window.CreateChild(name);
        cover.Size = Canvas.ReferenceSize;
        cover.AddComponent<TouchBlocker>();
        var shade = Ui.Rect(cover, "Shade", ShellColors.Dim, Vector2.Zero, Canvas.ReferenceSize);
        shade.Alpha = dim;
        cover.SetActive(false);
        return cover;
    }

    /// <summary>An empty node at a canvas position inside a window placed at the canvas origin (a flight target).</summary>
    public static Node Marker(Node window, string name, Vector2 position)
    {
        var marker = window.CreateChild(name);
        marker.LocalPosition = position;
        marker.Size = new Vector2(10, 10);
        return marker;
    }

    /// <summary>A coin and a number side by side, the number in Persian digits.</summary>
    public static Node CoinAmount(Node parent, string name, int amount, Vector2 position, float fontSize = 64f, Color4? colour = null)
    {
        var row = parent.CreateChild(name);
        row.LocalPosition = position;
        row.Size = new Vector2(fontSize * 4.5f, fontSize * 1.4f);
        var number = Ui.ShadowedText(row, "Amount", PersianDigits.Number(amount), Ui.TitleFont, fontSize,
            colour ?? ShellColors.Gold, new Vector2(-fontSize * 0.55f, 0), new Vector2(fontSize * 3.2f, fontSize * 1.3f));
        number.RightToLeft = false;
        if (Ui.ShadowOf(number) is { } shadow) shadow.RightToLeft = false;
        Ui.Image(row, "Coin", ShellArt.Coin, new Vector2(fontSize * 1.55f, 2), new Vector2(fontSize * 1.25f, fontSize * 1.25f));
        return row;
    }

    /// <summary>A label that reads left to right (numbers, prices).</summary>
    public static Label Number(Node parent, string name, string text, float fontSize, Color4 colour, Vector2 position, Vector2 box)
    {
        var label = Ui.Text(parent, name, text, Ui.TitleFont, fontSize, colour, position, box);
        label.RightToLeft = false;
        return label;
    }
}
