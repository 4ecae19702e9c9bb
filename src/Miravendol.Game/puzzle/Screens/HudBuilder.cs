/*
 * Lays out the controls around the board and wheel, and returns the handles that
 * LevelScreenBuilder wires up. Click handlers are not attached here: the hint and notebook buttons
 * come back bare. BuildNotebook also creates the ExtraWord collector and fills in its nodes, but
 * its line renderer is assigned later by LevelScreenBuilder. Placement comes from
 * LevelScreenLayout, while offsets inside a button are written in place.
 */
using System.Numerics;
using Miravendol.Game.Core;
using Miravendol.Game.Economy;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Input;
using Miravendol.Runtime.Rendering;
using Miravendol.Game.Shell;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// Builds the level screen's header (title, coin counter) and its side buttons: the hint button with its fire
/// and price, the notebook button with the extra-word collector, and the keyboard help line.
/// </summary>
internal static class HudBuilder
{
    public const string KeyHelpText = "صفحه‌کلید: حروف را تایپ کن · Enter ثبت · Backspace پاک کردن · Space جابه‌جایی";
    public const string ExtraExistText = "این کلمه را قبلاً در دفترچه نوشته‌ای";

    public static readonly Color4 Cream = Color4.FromBytes(0xFF, 0xF6, 0xE4);

    public static (Node Header, Label Title, CurrencyBallance Coins) BuildHeader(Node screen, int world, int level)
    {
        var header = screen.CreateChild("Header");
        header.LocalPosition = LevelScreenLayout.HeaderCentre;
        var titleBack = PuzzleUi.Image(header, "TitleBack", "ui/pill", Vector2.Zero, LevelScreenLayout.TitleSize, Color4.FromBytes(0x5A, 0x30, 0x18, 0xD0));
        titleBack.GetComponent<Sprite>()!.Mode = SpriteMode.Sliced;
        titleBack.GetComponent<Sprite>()!.Slice = SliceBorder.All(46);
        // The title shows the number LevelLoader works out from world and level together, not the
        // level index itself.
        int number = LevelLoader.GetRunningLevelNumber(world, level);
        var title = PuzzleUi.Text(header, "Title", "مرحله " + PersianDigits.Number(number), new Vector2(0, 2),
            new Vector2(320, 90), 50, Cream);

        // CoinPill is a canvas position but the counter is a child of the header, so the header's
        // centre is subtracted: (350, 885) - (0, 885) = (350, 0).
        var coins = CoinCounterBuilder.Create(header, LevelScreenLayout.CoinPill - LevelScreenLayout.HeaderCentre);
        return (header, title, coins);
    }

    public static (Button Hint, Node Flame) BuildHintButton(Node screen)
    {
        var hint = PuzzleUi.Button(screen, "HintButton", "btn/hint", LevelScreenLayout.HintButton, LevelScreenLayout.SideButtonSize);
        var flame = PuzzleUi.Image(hint.Node, "Fire", "fx/flame", new Vector2(0, 38), new Vector2(120, 140));
        // The flame starts transparent but active; the caller passes it to HintFire.SetUp, whose
        // animator goes to the board.
        flame.Alpha = 0f;
        var price = PuzzleUi.Image(hint.Node, "Price", "ui/pill", new Vector2(0, -78), new Vector2(116, 50), Color4.FromBytes(0x3A, 0x22, 0x14, 0xE0));
        price.GetComponent<Sprite>()!.Mode = SpriteMode.Sliced;
        price.GetComponent<Sprite>()!.Slice = SliceBorder.All(25);
        PuzzleUi.Image(price, "Coin", "ui/coin", new Vector2(-32, 0), new Vector2(38, 38));
        // Reads the price from WordRegion.HintPrice, so a change to that constant reaches the
        // label too.
        var text = PuzzleUi.Text(price, "Amount", PersianDigits.Number(WordRegion.HintPrice), new Vector2(14, 1),
            new Vector2(60, 46), 30, Cream);
        text.RightToLeft = false;
        return (hint, flame);
    }

    public static (Button Notebook, ExtraWord Extra) BuildNotebook(Node screen, Node flyLayer, Vector2 previewPosition)
    {
        // Glow and rays are children of the screen rather than of the button, so they share its
        // position without inheriting its scale or movement.
        var glow = PuzzleUi.Image(screen, "NotebookGlow", "fx/glow", LevelScreenLayout.NotebookButton, new Vector2(250, 250));
        var rays = PuzzleUi.Image(screen, "NotebookRays", "fx/rays", LevelScreenLayout.NotebookButton, new Vector2(260, 260));
        glow.SetActive(false);
        rays.SetActive(false);
        var notebook = PuzzleUi.Button(screen, "NotebookButton", "btn/notebook", LevelScreenLayout.NotebookButton, LevelScreenLayout.SideButtonSize);

        var barBack = PuzzleUi.Image(notebook.Node, "BarBack", "ui/pill", new Vector2(0, -80), new Vector2(120, 22), Color4.FromBytes(0x3A, 0x22, 0x14, 0xD0));
        barBack.GetComponent<Sprite>()!.Mode = SpriteMode.Sliced;
        barBack.GetComponent<Sprite>()!.Slice = SliceBorder.All(11);
        // The bar grows leftward from its right edge at x = 112 / 2 = 56, inside a back 120 wide,
        // which leaves 4 at each side. The 56, the 112 here and maxWidth below belong together:
        // change one and the full bar no longer fits its back.
        var fill = PuzzleUi.Image(barBack, "Fill", "ui/pill", new Vector2(56, 0), new Vector2(112, 14), Color4.FromBytes(0x6E, 0xD0, 0x5A));
        fill.Pivot = new Vector2(1f, 0.5f); // fills from the right, as Persian reads
        fill.GetComponent<Sprite>()!.Mode = SpriteMode.Sliced;
        fill.GetComponent<Sprite>()!.Slice = SliceBorder.All(7);
        var bar = fill.AddComponent<ExtraProgress>();
        bar.rt = fill;
        bar.maxWidth = 112;

        // Marks the two ends of the flight from the preview pill to the notebook. Both are direct
        // children of the screen, so canvas positions can be used unchanged.
        var begin = screen.CreateChild("ExtraBegin");
        begin.LocalPosition = previewPosition;
        var end = screen.CreateChild("ExtraEnd");
        end.LocalPosition = LevelScreenLayout.NotebookButton;

        var extra = screen.AddComponent<ExtraWord>();
        extra.beginPoint = begin;
        extra.endPoint = end;
        extra.lightEffect = rays;
        extra.lightOpenEffect = glow;
        extra.extraWord_anim = notebook.Node;
        extra.flyLayer = flyLayer;
        extra.miniBar = bar;
        // Uses the same place and layer as the board's own message, with a text that speaks of the
        // notebook instead.
        extra.existMessage = BoardBuilder.BuildMessage(screen, "ExtraExistMessage", LevelScreenLayout.ExistMessage, ExtraExistText);
        return (notebook, extra);
    }

    /// <summary>The keyboard's help line: cream on a dark plate, so it reads on every world's colours.</summary>
    public static void BuildKeyHelp(Node screen)
    {
        const float size = 28f;
        // Font and size must match the label below, or the plate will not suit its text. The 56
        // adds 28 at each end.
        float width = Miravendol.Runtime.Text.TextEngine.Measure(KeyHelpText, "Vazirmatn-Medium", size, null).X + 56f;
        // The cap keeps the plate within the 1080-wide canvas: a text of 900 gives a plate of 956,
        // while one of 1100 would need 1156 and gets 1070.
        var plate = Ui.Image(screen, "KeyHelpPlate", ShellArt.Toast, LevelScreenLayout.KeyHelp, new Vector2(Math.Min(width, 1070f), 44f), SpriteMode.Sliced);
        plate.GetComponent<Sprite>()!.Tint = Color4.FromBytes(0x2A, 0x16, 0x08, 0xD0);
        plate.SortOrder = LevelScreenLayout.MessageLayer;
        var help = PuzzleUi.Text(plate, "KeyHelp", KeyHelpText, Vector2.Zero, new Vector2(1040, 42), size,
            Color4.FromBytes(0xFF, 0xF6, 0xE4), "Vazirmatn-Medium");
        // The limit of 1010 leaves 30 at each end of a plate at its widest, 1070.
        TextFit.Fit(help, 1010f, size);
    }
}
