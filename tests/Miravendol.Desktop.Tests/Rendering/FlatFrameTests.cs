/*
 * Checks how a draw list is judged for being hidden by one plain fill: whether an item is a cover,
 * which single colour a frame has, and how strongly a cover hides what lies under it. Each theory
 * takes case names from its own table and turns them into draw items in a switch, built with the
 * Rect and Text helpers. Lists run from bottom to top, so an item after the cover is drawn over
 * it. A name added to a table needs an arm in the matching switch, or the test throws.
 */
using System.Numerics;
using Miravendol.Desktop.Rendering;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Miravendol.Desktop.Tests.Rendering;

/// <summary>What counts as a full-canvas cover, and when a whole frame is one colour.</summary>
public class FlatFrameTests
{
    private static readonly Vector2 Canvas = new(1080, 1920);
    /// <summary>
    /// The tint Rect uses when none is given, so it is also the colour expected of a cover.
    /// </summary>
    private static readonly Color4 Dark = new(0.04f, 0.02f, 0.01f, 1f);

    public static TheoryData<string, bool> Fills => new()
    {
        { "plain", true },
        { "larger than the canvas", true },
        { "nearly opaque", false },
        { "tinted see-through", false },
        { "an image", false },
        { "one pixel short of the top", false },
        { "moved aside", false },
        { "turned", false },
        { "sliced", false },
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void Only_a_plain_opaque_fill_over_the_whole_canvas_is_a_cover(string fill, bool cover)
    {
        // The refused fills miss by little. An alpha of 0.998 is 254.49 of 255, and the fill moved
        // down by 1 ends at 959 where the canvas ends at 960. The turned one has 5.4 to spare at
        // the side, but at a corner the turn takes about 960 × 0.01 = 9.6, which leaves the corner
        // bare.
        var item = fill switch
        {
            "plain" => Rect(Canvas),
            "larger than the canvas" => Rect(Canvas * 1.5f),
            "nearly opaque" => Rect(Canvas, alpha: 0.998f),
            "tinted see-through" => Rect(Canvas, tint: Dark with { A = 0.9f }),
            "an image" => Rect(Canvas, image: "bg/home"),
            "one pixel short of the top" => Rect(Canvas, at: new Vector2(0, -1)),
            "moved aside" => Rect(Canvas, at: new Vector2(300, 0)),
            "turned" => Rect(Canvas * 1.01f, turn: 0.01f),
            "sliced" => Rect(Canvas, mode: SpriteMode.Sliced),
            _ => throw new ArgumentOutOfRangeException(nameof(fill)),
        };

        Assert.Equal(cover, FlatFrame.IsCover(item, out var colour));
        if (cover) Assert.Equal(new XnaColor(Dark.R, Dark.G, Dark.B, 1f), colour);
    }

    /// <summary>
    /// The second value names the colour expected, the background's or the cover's; null means the
    /// frame has no single colour.
    /// </summary>
    public static TheoryData<string, string?> Frames => new()
    {
        { "nothing", "background" },
        { "cover", "cover" },
        { "pictures under the cover", "cover" },
        { "a cover under another", "cover" },
        { "cover, picture beyond the right edge", "cover" },
        { "cover, turned picture beyond the left edge", "cover" },
        { "cover, picture touching the canvas", null },
        { "cover, text beyond the edge", null },
        { "small fill", null },
        { "see-through cover", null },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void A_frame_is_one_colour_only_when_nothing_on_it_can_be_seen_but_the_cover(string frame, string? expected)
    {
        var background = new XnaColor(26, 16, 10);
        // The canvas ends at x = 540. A picture 400 wide at 741 starts at 541 and is off it, while
        // at 739 it starts at 539 and shows. The turned leaf reaches 400 × cos + 1000 × sin, about
        // 551, from its centre, so it ends near -689; a circle around it, radius 1077, would
        // wrongly touch the canvas. Text above the cover rules out a single colour even with its
        // node wholly outside, but text under the cover does not matter.
        var items = frame switch
        {
            "nothing" => new List<DrawItem>(),
            "cover" => [Rect(Canvas)],
            "pictures under the cover" => [Rect(Canvas / 2, image: "bg/home"), Text(at: default), Rect(Canvas)],
            "a cover under another" => [Rect(Canvas, tint: new Color4(1, 0, 0, 1)), Rect(Canvas / 2, image: "emblem"), Rect(Canvas)],
            "cover, picture beyond the right edge" => [Rect(Canvas), Rect(new Vector2(400, 1000), image: "leaf", at: new Vector2(741, 0))],
            "cover, turned picture beyond the left edge" => [Rect(Canvas), Rect(new Vector2(800, 2000), image: "leaf", at: new Vector2(-1240, 40), turn: 0.157f)],
            "cover, picture touching the canvas" => [Rect(Canvas), Rect(new Vector2(400, 1000), image: "leaf", at: new Vector2(739, 0))],
            "cover, text beyond the edge" => [Rect(Canvas), Text(at: new Vector2(2000, 0))],
            "small fill" => [Rect(Canvas / 2)],
            "see-through cover" => [Rect(Canvas, alpha: 0.99f)],
            _ => throw new ArgumentOutOfRangeException(nameof(frame)),
        };

        var colour = FlatFrame.Colour(items, background);

        XnaColor? want = expected switch
        {
            "background" => background,
            "cover" => new XnaColor(Dark.R, Dark.G, Dark.B, 1f),
            _ => null,
        };
        Assert.Equal(want, colour);
    }

    /// <summary>
    /// The opacity expected of the cover, where 0 means that nothing counts as one.
    /// </summary>
    public static TheoryData<string, float> Covers => new()
    {
        { "nothing", 0f },
        { "cover at full strength", 1f },
        { "cover fading", 0.98f },
        { "cover half see-through", 0.5f },
        { "fading cover, picture beyond the right edge", 0.98f },
        { "fading cover under a picture on the canvas", 0f },
        { "fading cover under text", 0f },
        { "small fill", 0f },
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public void How_much_a_cover_hides_counts_only_a_whole_canvas_fill_with_nothing_seen_above_it(string frame, float expected)
    {
        // A cover's strength can come from the item's alpha (0.98) or from the tint's own alpha
        // (0.5), and both have to count. Unlike the single-colour check, a see-through fill is
        // accepted here, but anything visible above it still brings the result to 0.
        var items = frame switch
        {
            "nothing" => new List<DrawItem>(),
            "cover at full strength" => [Rect(Canvas / 2, image: "bg/home"), Rect(Canvas)],
            "cover fading" => [Rect(Canvas / 2, image: "bg/home"), Rect(Canvas, alpha: 0.98f)],
            "cover half see-through" => [Rect(Canvas, tint: Dark with { A = 0.5f })],
            "fading cover, picture beyond the right edge" => [Rect(Canvas, alpha: 0.98f), Rect(new Vector2(400, 1000), image: "leaf", at: new Vector2(741, 0))],
            "fading cover under a picture on the canvas" => [Rect(Canvas, alpha: 0.98f), Rect(new Vector2(400, 1000), image: "leaf", at: new Vector2(739, 0))],
            "fading cover under text" => [Rect(Canvas, alpha: 0.98f), Text(at: default)],
            "small fill" => [Rect(Canvas / 2)],
            _ => throw new ArgumentOutOfRangeException(nameof(frame)),
        };

        // One step of an 8-bit channel is allowed either way, so an opacity rounded to a byte
        // passes as well.
        Assert.InRange(FlatFrame.CoverOpacity(items), expected - 1f / 255, expected + 1f / 255);
    }

    /// <summary>
    /// The tint is nullable because a Color4 cannot be a constant default; null becomes Dark. With
    /// no image, full alpha and Simple mode the defaults give a plain opaque fill, so each case
    /// names only what sets it apart.
    /// </summary>
    private static DrawItem Rect(Vector2 size, float alpha = 1f, Color4? tint = null, string image = "", Vector2 at = default,
        float turn = 0f, SpriteMode mode = SpriteMode.Simple)
    {
        var node = new Node("fill") { Size = size };
        var sprite = node.AddComponent(new Sprite { Image = image, Tint = tint ?? Dark, Mode = mode });
        // Turn first, then move: the other order would swing the item around the canvas centre and
        // change where it lands.
        return new DrawItem(node, sprite, Matrix3x2.CreateRotation(turn) * Matrix3x2.CreateTranslation(at), alpha);
    }

    private static DrawItem Text(Vector2 at)
    {
        var node = new Node("text") { Size = new Vector2(200, 80) };
        var label = node.AddComponent(new Label { Text = "مرحله" });
        return new DrawItem(node, label, Matrix3x2.CreateTranslation(at), 1f);
    }
}
