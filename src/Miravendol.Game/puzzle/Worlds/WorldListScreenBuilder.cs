/*
 * Assembles the world list as a node tree and hands its parts to a WorldController. Build lays out
 * the backdrop, the strip with one WorldPage per world, the header, arrows and dots, then the
 * hidden celebration and the dialogs. The arrows, dots and controller share one snap object, which
 * holds the current page and reports page changes. Once the controller exists, the contributors
 * add their pieces, and only then is the finished screen attached to the root.
 */
using System.Numerics;
using Miravendol.Game.Core;
using Miravendol.Game.Economy;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Input;
using Miravendol.Runtime.Rendering;
using ShellUi = Miravendol.Game.Shell.Ui;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// Builds the world list (screen 2): a horizontal strip with one page per world, each a painted card in the
/// world's colours with its name and levels, arrows and page dots to turn the pages, and the celebration shown
/// when a world has just been finished.
/// </summary>
public static class WorldListScreenBuilder
{
    public const int BuildNumber = ScreenNumbers.WorldList;
    public const string Name = "WorldList";
    public const string Title = "جهان‌ها";
    public const string WorldWonText = "جهان تازه‌ای باز شد!";

    private static readonly Color4 Cream = Color4.FromBytes(0xFF, 0xF6, 0xE4);
    /// <summary>
    /// Shared by the card and the glow around it: the glow adds 260 each way, giving 1060 × 1500,
    /// so 130 units show past each edge of the card.
    /// </summary>
    private static readonly Vector2 CardSize = new(800, 1240);

    public static WorldController Build(Node root, GameRuntime runtime, IReadOnlyList<ScreenContributor<WorldListParts>> contributors)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(contributors);
        var screen = new Node("WorldList") { Size = Canvas.ReferenceSize };
        ShellUi.Image(screen, "Background", PlayArt.HomeBackdrop, Vector2.Zero, Canvas.ReferenceSize);

        // Pages advance leftwards, as the Persian text reads, so the Left key means next. The
        // arrow positions and the dots' rightToLeft flag follow the same direction; change them
        // together.
        var snap = new SnapScrollRectInTarget
        {
            itemsPerPage = 1,
            scaleItem2 = new ScaleItem { scaleTo = 1f, scaleNormal = 0.86f, time = 0.3f },
            nextKey = Key.Left,
            previousKey = Key.Right,
        };
        var (strip, scroll) = PagedListBuilder.Viewport(screen, "Strip", vertical: false, snap);
        // With the pivot on its left edge and a shift of half the reference width, the strip
        // starts at the left edge of a screen whose origin is its centre.
        strip.Pivot = new Vector2(0f, 0.5f);
        strip.Size = Canvas.ReferenceSize;
        strip.LocalPosition = new Vector2(-Canvas.ReferenceWidth / 2, 0);
        var layout = strip.AddComponent<HorizontalPages>();
        for (int w = 0; w < LevelLoader.NumWorlds; w++) WorldPage(strip, w, scroll);

        var header = screen.CreateChild("Header");
        header.LocalPosition = new Vector2(0, 850);
        header.SortOrder = 10;
        var ribbon = ShellUi.Image(header, "Ribbon", ShellArt.Ribbon, new Vector2(-150, 0), new Vector2(600, 170));
        ShellUi.ShadowedText(ribbon, "Title", Title, ShellUi.TitleFont, 62, ShellColors.RibbonText, new Vector2(0, 14), new Vector2(440, 100));
        var coins = CoinCounterBuilder.Create(header, new Vector2(345, 0));

        var next = ShellUi.IconButton(screen, "Next", PlayArt.ArrowLeft, PlayArt.ArrowLeft, new Vector2(-470, 0), 120);
        var previous = ShellUi.IconButton(screen, "Previous", PlayArt.ArrowRight, PlayArt.ArrowRight, new Vector2(470, 0), 120);
        next.Node.SortOrder = previous.Node.SortOrder = 10;
        // Neither handler checks the range itself; the PageChanged handler below hides the arrow
        // that would lead past an end.
        next.Clicked += () => snap.GoToPage(snap.index + 1);
        previous.Clicked += () => snap.GoToPage(snap.index - 1);
        snap.PageChanged += page =>
        {
            // With five snap points, page 0 hides Previous, page 4 hides Next, and pages 1 to 3
            // show both.
            next.Node.SetActive(page < snap.points.Length - 1);
            previous.Node.SetActive(page > 0);
        };

        PagedListBuilder.Dots(screen, -880, new PageDots { snap = snap, rightToLeft = true, gap = 46f });

        // Built up front but inactive, so it is not on show when the list opens; the controller
        // receives it as win_world.
        var celebration = WorldWon(screen);
        celebration.SetActive(false);

        Sound_Seda.Create(screen);
        var dialogs = DialogController.Create(screen);
        DialogOverlay.Create(dialogs);
        // Points at the counter's parent node when it has one, otherwise at the counter itself.
        var coinTutorial = EnergyTutorialBuilder.Create(screen, coins.Node.Parent ?? coins.Node, null, null);

        var controller = screen.AddComponent(new WorldController
        {
            persistentTemplate = AppObject.Create,
            mainUI = screen,
            scrollContent = strip,
            contentLayoutGroup = layout,
            scroll = scroll,
            snap = snap,
            win_world = celebration,
            coinTutorial = coinTutorial,
        });
        var parts = new WorldListParts { Screen = screen, Controller = controller, Dialogs = dialogs };
        // Contributors run in list order and see a complete WorldListParts, but the screen has not
        // joined the root yet, so they must not count on finding it there.
        foreach (var contribute in contributors) contribute(parts);
        root.AddChild(screen);
        return controller;
    }

    /// <summary>
    /// Builds one page and gives its changeable pieces to a WorldItem. The glow and both badges
    /// start inactive and the range text empty, so the page claims no progress before that state is
    /// filled in.
    /// </summary>
    private static void WorldPage(Node strip, int world, ScrollRect scroll)
    {
        var page = strip.CreateChild("World_" + world);
        page.Size = Canvas.ReferenceSize;

        var glow = ShellUi.Image(page, "anim", PlayArt.LevelLight, new Vector2(0, 20), CardSize + new Vector2(260, 260));
        glow.AddComponent(new Pulse { amount = 0.03f, minAlpha = 0.35f });
        glow.SetActive(false);

        var card = ShellUi.Image(page, "Card", PlayArt.WorldCard(world), new Vector2(0, 20), CardSize);
        var button = card.AddComponent<Button>();
        button.PressedColor = new Color4(0.92f, 0.92f, 0.92f);

        // The index counts from 0 but the label from 1, so world 0 is shown as number 1. Offsets
        // are from the card's centre, whose lower edge lies at -620.
        ShellUi.Text(card, "Number", "جهان " + PersianDigits.Number(world + 1), ShellUi.BoldFont, 46, Color4.FromBytes(0xFF, 0xE6, 0xB0),
            new Vector2(0, -300), new Vector2(600, 70));
        var name = ShellUi.ShadowedText(card, "Name", WorldNames.Of(world), ShellUi.TitleFont, 78, Cream, new Vector2(0, -395), new Vector2(700, 120));
        var range = ShellUi.Text(card, "Range", "", ShellUi.BodyFont, 40, Color4.FromBytes(0xFF, 0xF0, 0xD8), new Vector2(0, -490), new Vector2(640, 64));

        // Both badges take the same spot, so at most one should be active at a time. At 150 wide
        // around x = 300 they end at 375, inside the card's edge at 400.
        var done = ShellUi.Image(card, "Done", PlayArt.BadgeDone, new Vector2(300, 520), new Vector2(150, 150));
        var locked = ShellUi.Image(card, "Lock", PlayArt.BadgeLock, new Vector2(300, 520), new Vector2(150, 150));
        done.SetActive(false);
        locked.SetActive(false);

        page.AddComponent(new WorldItem
        {
            button = button,
            worldName = name,
            anim = glow,
            doneBadge = done,
            lockBadge = locked,
            rangeText = range,
            scroll = scroll,
        });
    }

    // Shown once when the player arrives from a world's closing story.
    private static Node WorldWon(Node screen)
    {
        // Sort order 20 puts the celebration above the header and arrows, which use 10.
        var node = screen.CreateChild("win_world");
        node.SortOrder = 20;
        var rays = ShellUi.Image(node, "Rays", PlayArt.WinRays, new Vector2(0, 0), new Vector2(900, 900));
        rays.AddComponent<Spinner>().DegreesPerSecond = 15f;
        var plate = ShellUi.Image(node, "Plate", PlayArt.TitlePlate, Vector2.Zero, new Vector2(860, 200), SpriteMode.Sliced);
        ShellUi.ShadowedText(plate, "Text", WorldWonText, ShellUi.TitleFont, 58, Cream, new Vector2(0, 8), new Vector2(780, 110));
        // Emits about 75 particles (50 a second for 1.5 seconds), which stays under the cap of
        // 120. The end colour has zero alpha, so particles fade out as they shrink.
        node.AddComponent(new ParticleEmitter
        {
            MaxParticles = 120,
            Rate = 50f,
            Duration = 1.5f,
            PlayOnStart = true,
            LifeMin = 1.2f,
            LifeMax = 2.2f,
            SpeedMin = 500f,
            SpeedMax = 1100f,
            Spread = 360f,
            Gravity = new Vector2(0, -700f),
            StartSize = 24f,
            EndSize = 10f,
            StartColor = Color4.FromBytes(0xFF, 0xD8, 0x5E),
            EndColor = Color4.FromBytes(0xFF, 0x9A, 0x5E, 0),
            Image = "ui/star",
        });
        node.AddComponent(new AutoHide { seconds = 3.5f });
        return node;
    }
}
