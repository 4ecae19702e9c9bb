/*
 * Builds a fixed tree of nodes under the screen's root, on a 1080 by 1920 canvas with its origin
 * in the centre and y pointing up. Build calls one helper per region, and these share nothing but
 * the two text colours and the small Image and Text wrappers. Children are placed relative to
 * their parent, so moving a panel, board or wheel carries its contents along. The flying star is
 * the one part that needs the runtime, for its tweens.
 */
using System.Numerics;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;
using Miravendol.Runtime.Tweens;

namespace Miravendol.Desktop.Showcase;

/// <summary>
/// A level-like layout built from the shared art: joined Persian text with both kinds of digits, a Latin
/// word and words with zero-width non-joiners in a framed panel, a board row, the letter wheel with a swipe
/// line, and a star that flies to and fro on a curved path trailing sparkles.
/// </summary>
public static class ShowcaseScreen
{
    /// <summary>
    /// Dark brown for text on the light panel and the unselected tiles; Cream is for the top bar
    /// and the title.
    /// </summary>
    private static readonly Color4 Ink = Color4.FromBytes(0x4A, 0x26, 0x10);
    private static readonly Color4 Cream = Color4.FromBytes(0xFF, 0xF8, 0xE8);

    public static void Build(Node root, GameRuntime runtime)
    {
        // Fills the whole canvas, from -540 to 540 across and from -960 to 960 up.
        Image(root, "Background", "bg/world2", Vector2.Zero, new Vector2(1080, 1920));

        TopBar(root);
        Panel(root);
        Board(root);
        WordPreview(root);
        Wheel(root);
        FlyingStar(root, runtime);
    }

    private static void TopBar(Node root)
    {
        // Sliced mode lets the rounded image stretch to this size without distorting its corners.
        var bar = Image(root, "CoinBar", "ui/rounded", new Vector2(-330, 860), new Vector2(300, 96), SpriteMode.Sliced);
        bar.GetComponent<Sprite>()!.Tint = new Color4(0.15f, 0.08f, 0.03f, 0.45f);
        // Relative to the bar, so on the canvas the coin sits at (-430, 860), the point where the
        // star's path ends; move them together.
        Image(bar, "Coin", "ui/coin", new Vector2(-100, 0), new Vector2(96, 96));
        Text(bar, "Coins", "۱۷۰", "Vazirmatn-Black", 56, Cream, new Vector2(30, 0), new Vector2(180, 90));

        // The shadow is the same text 4 units to the right and 6 down, so a change to the title's
        // wording, font or size must be made in both.
        Text(root, "TitleShadow", "میراوندول", "Vazirmatn-Black", 96, new Color4(0.2f, 0.08f, 0.02f, 0.45f),
            new Vector2(174, 854), new Vector2(600, 140));
        Text(root, "Title", "میراوندول", "Vazirmatn-Black", 96, Cream, new Vector2(170, 860), new Vector2(600, 140));
    }

    private static void Panel(Node root)
    {
        var panel = Image(root, "Panel", "ui/panel", new Vector2(0, 470), new Vector2(960, 560), SpriteMode.Sliced);
        // Mixes Persian and Latin digits on purpose, as the sample sentence below does, to show
        // that both are drawn.
        Text(panel, "Greeting", "سلام دنیا! مرحلهٔ ۱۲ از 40", "Vazirmatn-Bold", 56, Ink, new Vector2(0, 185), new Vector2(860, 90));
        Text(panel, "Latin", "بازی Miravendol، نسخهٔ 1.0", "Vazirmatn-Medium", 46, Ink, new Vector2(0, 95), new Vector2(860, 80));
        Text(panel, "Zwnj", "می‌خواهم کتاب‌ها را بخوانم.", "Vazirmatn-Medium", 46, Ink, new Vector2(0, 10), new Vector2(860, 80));
        var wrapped = Text(panel, "Wrapped",
            "این متن بلند در چند خط شکسته می‌شود تا در قاب جا شود؛ هر کلمهٔ درست 3 سکه و هر کلمهٔ اضافه ۵ سکه دارد.",
            "Vazirmatn-Regular", 38, Ink.WithAlpha(0.85f), new Vector2(0, -150), new Vector2(800, 200));
        // Wrapping and alignment are set on the label itself, as the Text helper has no parameter
        // for them. Lines break at the box width of 800 and align right, as Persian reads.
        var label = wrapped.GetComponent<Label>()!;
        label.Wrap = true;
        label.HorizontalAlign = HorizontalAlign.Right;
    }

    private static void Board(Node root)
    {
        // Cell centres are 142 apart. With four letters the first is at 1.5 * 142 = 213, then 71,
        // -71 and -213. Dividing by 2f matters: integer division would turn 1.5 into 1 and push
        // the row off centre.
        const float cell = 128, gap = 14;
        var word = "کتاب";
        var board = root.CreateChild("Board");
        board.LocalPosition = new Vector2(0, 20);
        for (var i = 0; i < word.Length; i++)
        {
            // Board rows read right to left: the first letter takes the rightmost cell.
            var x = (word.Length - 1) / 2f * (cell + gap) - i * (cell + gap);
            var node = Image(board, "Cell" + i, "board/cell-filled", new Vector2(x, 80), new Vector2(cell, cell));
            // Each letter is a text of its own, so it has no neighbours to join with, unlike the
            // same word in the preview pill.
            Text(node, "Letter", word[i].ToString(), "Fonts/morvarid2", 78, Color4.White, new Vector2(0, 4), new Vector2(cell, cell));
        }
        for (var i = 0; i < 3; i++)
        {
            // The same formula for three cells gives 142, 0 and -142, so this row is centred under
            // the four above.
            var x = (3 - 1) / 2f * (cell + gap) - i * (cell + gap);
            Image(board, "Empty" + i, "board/cell", new Vector2(x, -65), new Vector2(cell, cell));
        }
    }

    private static void WordPreview(Node root)
    {
        // The pill spans -150 to 150, and the buttons beside it start 95 units further out on
        // either side.
        var pill = Image(root, "Preview", "ui/rounded", new Vector2(0, -230), new Vector2(300, 104), SpriteMode.Sliced);
        pill.GetComponent<Sprite>()!.Tint = Color4.FromBytes(0xE8, 0x8A, 0x2A);
        Text(pill, "Word", "کتاب", "Fonts/morvarid2", 64, Color4.White, new Vector2(0, 4), new Vector2(280, 100));

        var hint = Image(root, "Hint", "ui/button", new Vector2(-370, -230), new Vector2(250, 120), SpriteMode.Sliced);
        Text(hint, "Label", "راهنما", "Vazirmatn-Bold", 46, Color4.White, new Vector2(0, 6), new Vector2(230, 100));
        var go = Image(root, "Start", "ui/button-green", new Vector2(370, -230), new Vector2(250, 120), SpriteMode.Sliced);
        Text(go, "Label", "شروع", "Vazirmatn-Bold", 46, Color4.White, new Vector2(0, 6), new Vector2(230, 100));
    }

    private static void Wheel(Node root)
    {
        var wheel = Image(root, "Wheel", "ui/wheel", new Vector2(0, -600), new Vector2(560, 560));
        // The first four letters spell the word on the board; the swipe line and the selected
        // tiles below rely on that order.
        var letters = new[] { "ک", "ت", "ا", "ب", "ی" };
        var positions = new Vector2[letters.Length];
        for (var i = 0; i < letters.Length; i++)
        {
            // Starts at the top and goes anticlockwise in steps of 72 degrees: the first letter is
            // at (0, 180), the second at about (-171, 56), up and to the left.
            var angle = MathF.PI / 2 + i * MathF.Tau / letters.Length;
            positions[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 180;
        }

        // A child of the wheel, so the tile positions can be used as its points unchanged.
        var line = wheel.CreateChild("SwipeLine").AddComponent<LineRenderer>();
        line.Width = 26;
        line.Color = Color4.FromBytes(0xF0, 0x8A, 0x2A);
        line.Alpha = 0.9f;
        line.SetPoints([positions[0], positions[1], positions[2], positions[3]]);

        for (var i = 0; i < letters.Length; i++)
        {
            // The 4 must match the number of points given to the swipe line, or the line and the
            // highlighted tiles disagree.
            var tile = Image(wheel, "Tile" + i, i < 4 ? "ui/tile-selected" : "ui/tile", positions[i], new Vector2(150, 150));
            Text(tile, "Letter", letters[i], "Fonts/morvarid2", 80, i < 4 ? Color4.White : Ink, new Vector2(0, 6), new Vector2(150, 150));
        }
    }

    private static void FlyingStar(Node root, GameRuntime runtime)
    {
        // Flies like a reward from the board up to the coin counter, above everything else.
        var star = Image(root, "Star", "ui/star", new Vector2(400, -60), new Vector2(96, 96));
        star.SortOrder = 10;
        // The emitter hangs from the star, so it travels along the path with it.
        var sparkles = star.CreateChild("Sparkles").AddComponent<ParticleEmitter>();
        sparkles.Rate = 40;
        // Leaves headroom: 40 sparkles a second living at most 0.9 s make about 36 at a time.
        sparkles.MaxParticles = 64;
        sparkles.LifeMin = 0.5f;
        sparkles.LifeMax = 0.9f;
        sparkles.SpeedMin = 160;
        sparkles.SpeedMax = 280;
        sparkles.StartSize = 36;
        sparkles.EndSize = 10;
        sparkles.StartColor = Color4.FromBytes(0xFF, 0xFF, 0xF0);
        // The zero alpha lets a sparkle fade out as it shrinks instead of vanishing abruptly.
        sparkles.EndColor = Color4.FromBytes(0xFF, 0xC0, 0x30, 0);
        sparkles.PlayOnStart = true;

        // The path begins where the star was created, so it does not jump at the start. Yoyo runs
        // it back the same way, without end, and the easing slows it at both turns.
        runtime.Tweens.MovePath(star, new Vector2(400, -60), new Vector2(-40, 420), new Vector2(-430, 860), 2.4f, local: true)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetId("showcase-star");
        // Linear easing keeps the speed constant, so one full turn runs into the next without a
        // visible hitch.
        runtime.Tweens.Rotate(star, -360, 3f).SetEase(Ease.Linear).SetLoops(-1);
    }

    private static Node Image(Node parent, string name, string image, Vector2 position, Vector2 size, SpriteMode mode = SpriteMode.Simple) =>
        Ui.Image(parent, name, image, position, size, mode);

    /// <summary>
    /// Hands back the label's node rather than the label, so a caller that needs the label fetches
    /// it with GetComponent.
    /// </summary>
    private static Node Text(Node parent, string name, string text, string font, float size, Color4 colour, Vector2 position, Vector2 box) =>
        Ui.Text(parent, name, text, font, size, colour, position, box).Node;
}
