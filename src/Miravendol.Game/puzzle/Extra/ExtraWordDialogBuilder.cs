/*
 * Assembles the window that shows the notebook's progress and lets the player claim coins. Build
 * creates the window, hangs the visuals under its content node, then hands the bar, the count, the
 * button and the two coin points to the ExtraWordDialog component. Template wraps Build for the
 * dialog controller, while CreateCoin stands apart and makes a single coin node.
 */
using System.Numerics;
using Miravendol.Game.Economy;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;
using ShellUi = Miravendol.Game.Shell.Ui;

namespace Miravendol.Game.Puzzle;

/// <summary>The extra-word dialog's window: the notebook, the bar with its count, and the claim button.</summary>
public static class ExtraWordDialogBuilder
{
    public const string Title = "دفترچه کلمات";
    public const string Explanation = "هر کلمهٔ درستی که روی جدول نیست، در دفترچه نوشته می‌شود. دفترچه که پر شود، سکه می‌گیری!";
    public const string ClaimCaption = "دریافت سکه";
    public const float BarWidth = 560f;

    /// <summary>
    /// The delegate runs Build on each call, so every call gets a new window with its own click
    /// handler.
    /// </summary>
    public static DialogTemplate Template => () => Build().Dialog;

    public static DialogWindow<ExtraWordDialog> Build()
    {
        var window = new DialogWindowBuilder("ExtraWordDialog").WithTitle(Title).WithSize(900, 860)
            .WithButton("claim", ClaimCaption, DialogButtonStyle.Primary).Build<ExtraWordDialog>();
        window.Root.Tag = ExtraWordDialog.WindowTag;
        var content = window.Content;
        // Positions in the content node count from its centre with y up, so top - 90 lies 90
        // pixels below the upper edge.
        float top = content.Size.Y / 2;

        ShellUi.Image(content, "Notebook", "btn/notebook", new Vector2(0, top - 90), new Vector2(170, 170));
        var text = ShellUi.Text(content, "Explanation", Explanation, ShellUi.BodyFont, 36, ShellColors.Ink,
            new Vector2(0, top - 250), new Vector2(content.Size.X - 40, 130));
        text.Wrap = true;
        text.MaxWidth = content.Size.X - 60;

        var barBack = ShellUi.Image(content, "BarBack", "ui/pill", new Vector2(0, top - 380), new Vector2(BarWidth + 24, 58), SpriteMode.Sliced);
        barBack.GetComponent<Sprite>()!.Tint = Color4.FromBytes(0x5A, 0x3A, 0x22);
        barBack.GetComponent<Sprite>()!.Slice = SliceBorder.All(29);
        // Stands at x = 560 / 2 = 280 with its pivot on the right edge, so narrowing it moves only
        // the left end. The back is 24 wider, leaving 12 at each side. The maxWidth given below
        // must equal this full width.
        var fill = ShellUi.Image(barBack, "Fill", "ui/pill", new Vector2(BarWidth / 2, 0), new Vector2(BarWidth, 40), SpriteMode.Sliced);
        fill.Pivot = new Vector2(1f, 0.5f); // fills from the right, as Persian reads
        fill.GetComponent<Sprite>()!.Tint = Color4.FromBytes(0x6E, 0xD0, 0x5A);
        fill.GetComponent<Sprite>()!.Slice = SliceBorder.All(20);
        var bar = fill.AddComponent(new ExtraProgress { maxWidth = BarWidth });
        bar.rt = fill;
        var count = ShellUi.Text(barBack, "Count", "", ShellUi.BoldFont, 38, ShellColors.Cream, new Vector2(0, 2), new Vector2(300, 56));
        count.RightToLeft = false;

        var dialog = window.Dialog;
        dialog.extraProgress = bar;
        dialog.progressText = count;
        dialog.claimButton = window.Button("claim");
        dialog.claimButton.Clicked += dialog.Claim;

        var begin = window.Root.CreateChild("CoinsBegin");
        // The point is a child of the root, so the panel's offset is added to the button's offset
        // within the panel.
        begin.LocalPosition = window.Panel.LocalPosition + dialog.claimButton.Node.LocalPosition;
        var end = window.Root.CreateChild("CoinsEnd");
        end.LocalPosition = LevelScreenLayout.CoinIcon;
        dialog.beginPoint = begin;
        dialog.endPoint = end;
        return window;
    }

    /// <summary>One gold coin of a claim.</summary>
    public static EnergyFly CreateCoin()
    {
        // The node has no parent yet; the caller must attach it to a tree.
        var node = new Node("EnergyFly") { Size = new Vector2(96, 96) };
        node.AddComponent(new Sprite { Image = ShellArt.Coin });
        return node.AddComponent<EnergyFly>();
    }
}
