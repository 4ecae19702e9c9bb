/*
 * Paints the parts of the letter wheel: the plate, the glow behind a chosen letter, the shuffle
 * button and a white pill. The glow and the button both get their round body from Bead, and each
 * adds its own halo or shadow before it and its own details after it. Every picture is a stack of
 * translucent or overlapping layers, so the drawing order is part of the result. Radii and offsets
 * are worked out from the centre constants inside each method.
 */
using Miravendol.Desktop.Art.Kit;
using static Miravendol.Desktop.Art.Kit.ArtPalette;
using SkiaSharp;

namespace Miravendol.Desktop.Art;

/// <summary>The letter wheel: its ornamented plate, the glowing disc behind a chosen letter, the shuffle button, and the pill shape.</summary>
internal static class WheelPainter
{
    private static readonly SKColor PillBodyBottom = new(0xE4, 0xE4, 0xE4);
    private static readonly SKColor DiscGradientMid = new(0xF6, 0xE6, 0xC8);
    private static readonly SKColor DiscGradientTo = new(0xE8, 0xCC, 0x9C);
    private static readonly SKColor DiscLace = new(0xC8, 0x96, 0x50);
    private static readonly SKColor LetterGlowHalo = new(0xFF, 0xB0, 0x30);
    private static readonly SKColor LetterGlowGradientFrom = new(0xFF, 0xC8, 0x5A);
    private static readonly SKColor LetterGlowGradientMid = new(0xF0, 0x84, 0x28);
    private static readonly SKColor LetterGlowGradientTo = new(0xD0, 0x5A, 0x18);
    private static readonly SKColor LetterGlowEdge = new(0xFF, 0xE6, 0xA8);
    private static readonly SKColor ShuffleButtonGradientFrom = new(0xFF, 0xE2, 0x9A);
    private static readonly SKColor ShuffleButtonGradientMid = new(0xE8, 0xA2, 0x42);
    private static readonly SKColor ShuffleButtonGradientTo = new(0xB8, 0x6A, 0x1E);
    private static readonly SKColor ShuffleButtonRim = new(0xFF, 0xF0, 0xC8);
    private static readonly SKColor ShuffleButtonArrow = new(0x6A, 0x32, 0x0E);

    /// <summary>A white pill (tinted in use), nine-sliced with its half height as the border.</summary>
    public static ArtImage Pill(string id)
    {
        const int w = 160, h = 104;
        return Painting.Paint(id, w, h, c =>
        {
            // The rect is 100 high, so the radius of 50 below turns both ends into half circles; a
            // smaller radius would leave flat sides.
            var rect = new SKRect(2, 2, w - 2, h - 2);
            using (var body = Canvas.Fill(SKColors.White))
            {
                body.Shader = Canvas.Vertical(rect, SKColors.White, PillBodyBottom);
                c.DrawRoundRect(rect, 50, 50, body);
            }
            using (var shine = Canvas.Fill(SKColors.White))
            {
                // The shine stays in the upper half, from y 8 to 46, and fades to nothing at its
                // lower edge, so no line shows where it stops.
                var band = new SKRect(rect.Left + 22, rect.Top + 6, rect.Right - 22, rect.MidY - 6);
                shine.Shader = Canvas.Vertical(band, SKColors.White.WithAlpha(0x90), SKColors.White.WithAlpha(0));
                c.DrawRoundRect(band, 20, 20, shine);
            }
            using (var edge = Canvas.Stroke(SKColors.White.WithAlpha(0xB0), 2.5f))
                c.DrawRoundRect(SKRect.Inflate(rect, -1.5f, -1.5f), 48, 48, edge);
        }, 51);
    }

    /// <summary>The plate the letters stand on: cream, with a gilded rim of small eight-pointed stars.</summary>
    public static ArtImage Disc(string id)
    {
        // Drawn about 1.6 times larger on the canvas; the plate is soft enough not to mind.
        const int size = 512;
        // A radius of 238 leaves 18 around the plate. The shadow, cast 8 lower, reaches y 502 of
        // 512.
        const float cx = size / 2f, cy = size / 2f, r = 238;
        return Painting.Paint(id, size, c =>
        {

            GroundShadow.Cast(c, Shape.Circle(cx, cy + 8, r), Shadow.WithAlpha(0x70), 11);
            // The light point is about 58 from the centre, so the farthest rim point is about 296
            // away. The reach of 297.5 lets the last colour arrive right at the lower right rim.
            // The alphas just under full let a little of the background through.
            using (var plate = new SKPaint
                   {
                       IsAntialias = true,
                       Shader = SKShader.CreateRadialGradient(new SKPoint(cx - 30, cy - 50), r * 1.25f,
                           [Ivory.WithAlpha(0xF4), DiscGradientMid.WithAlpha(0xF0), DiscGradientTo.WithAlpha(0xF0)],
                           [0f, 0.65f, 1f], SKShaderTileMode.Clamp),
                   })
                c.DrawCircle(cx, cy, r, plate);

            // A faint rosette of interlaced circles in the middle of the plate.
            using (var lace = Canvas.Stroke(DiscLace.WithAlpha(0x38), 3))
            {
                for (int i = 0; i < 8; i++)
                {
                    // The eight centres stand 45 degrees apart, 56 from the middle, and each
                    // circle also has radius 56. They therefore all pass through the middle and
                    // reach out to 112, where the enclosing circle below touches them.
                    float a = MathF.PI / 4 * i;
                    c.DrawCircle(cx + 56 * MathF.Cos(a), cy + 56 * MathF.Sin(a), 56, lace);
                }
                c.DrawCircle(cx, cy, 112, lace);
            }

            GildedRim.Draw(c, Shape.Circle(cx, cy, r - 5), 8, GoldAntique);
            using (var rimShade = Canvas.Stroke(GoldDeep, 2.5f))
            {
                // These two lines, at radii 228 and 238, frame the gilded band centred on 233.
                c.DrawCircle(cx, cy, r - 10, rimShade);
                c.DrawCircle(cx, cy, r, rimShade);
            }
            GildedRim.Draw(c, Shape.Circle(cx, cy, r - 24), 3, GoldAntique.WithAlpha(0xA0));

            using var starFill = Canvas.Fill(Gold);
            using var starEdge = Canvas.Stroke(GoldDeep, 1.5f);
            for (int i = 0; i < 24; i++)
            {
                // One star every 15 degrees on radius 233, the middle of the rim. For i = 6 the
                // angle is a quarter turn, which puts the star at the bottom, (256, 489), as y
                // points down. The tips reach 242, slightly past the plate but within the canvas.
                float a = MathF.Tau / 24 * i;
                using var star = Canvas.EightPointStar(cx + (r - 5) * MathF.Cos(a), cy + (r - 5) * MathF.Sin(a), 9, 4.5f);
                c.DrawPath(star, starFill);
                c.DrawPath(star, starEdge);
            }
        });
    }

    /// <summary>The warm disc that lights up behind a letter while it is part of the word.</summary>
    public static ArtImage LetterGlow(string id)
    {
        const int size = 192;
        const float cx = 96, cy = 96, r = 80;
        return Painting.Paint(id, size, c =>
        {
            // The halo comes first so that the bead covers its middle and only the light around
            // the rim remains.
            Gloss.Halo(c, Shape.Circle(cx, cy, r + 2), LetterGlowHalo.WithAlpha(0x90), 9);
            Bead(c, cx, cy, r, new SKPoint(cx - 16, cy - 22), r * 1.4f, [LetterGlowGradientFrom, LetterGlowGradientMid, LetterGlowGradientTo],
                LetterGlowEdge.WithAlpha(0xD0));
            Gloss.Dome(c, new SKRect(cx - r * 0.66f, cy - r * 0.92f, cx + r * 0.66f, cy - r * 0.1f), cy - r, cy, 0x70);
        });
    }

    /// <summary>The round shuffle button in the middle of the wheel: two arrows chasing each other.</summary>
    public static ArtImage ShuffleButton(string id)
    {
        const int size = 176;
        // The centre lies 2 above the canvas middle, in favour of the shadow, which reaches down
        // to y 162 of 176.
        const float cx = 88, cy = 86, r = 70;
        return Painting.Paint(id, size, c =>
        {
            GroundShadow.Cast(c, Shape.Circle(cx, cy + 6, r), ShadowDeep.WithAlpha(0x70), 6);
            Bead(c, cx, cy, r, new SKPoint(cx - 18, cy - 24), r * 1.5f, [ShuffleButtonGradientFrom, ShuffleButtonGradientMid, ShuffleButtonGradientTo],
                ShuffleButtonRim.WithAlpha(0xC0));

            using var arrow = Canvas.Stroke(ShuffleButtonArrow, 9);
            arrow.StrokeCap = SKStrokeCap.Round;
            using var head = Canvas.Fill(ShuffleButtonArrow);
            const float ar = 34;
            var oval = new SKRect(cx - ar, cy - ar, cx + ar, cy + ar);
            for (int k = 0; k < 2; k++)
            {
                // The arcs run from 20 to 150 and from 200 to 330 degrees, which leaves two gaps
                // of 50 degrees for the arrowheads.
                float start = k * 180f + 20f;
                using (var arc = new SKPath())
                {
                    arc.AddArc(oval, start, 130f);
                    c.DrawPath(arc, arrow);
                }
                // MathF works in radians while AddArc takes degrees. For the first arrow the end
                // is 150 degrees, so the tip comes to about (58.6, 103) and dir to (-0.5, -0.87),
                // up and to the left.
                float end = (start + 130f) * MathF.PI / 180f;
                var tip = new SKPoint(cx + ar * MathF.Cos(end), cy + ar * MathF.Sin(end));
                var dir = new SKPoint(-MathF.Sin(end), MathF.Cos(end)); // direction of travel along the arc
                // Points outwards from the centre, at right angles to dir, and so spans the
                // arrowhead's base.
                var side = new SKPoint(MathF.Cos(end), MathF.Sin(end));
                using var tri = new SKPath();
                // The point lies 16 ahead of the arc's end and the base 4 behind it, so the head
                // overlaps the round cap without a gap. The base is 26 wide against the stroke's
                // 9.
                tri.MoveTo(tip.X + dir.X * 16, tip.Y + dir.Y * 16);
                tri.LineTo(tip.X + side.X * 13 - dir.X * 4, tip.Y + side.Y * 13 - dir.Y * 4);
                tri.LineTo(tip.X - side.X * 13 - dir.X * 4, tip.Y - side.Y * 13 - dir.Y * 4);
                tri.Close();
                c.DrawPath(tri, head);
            }
        });
    }

    // A glazed round bead lit from one side, with a thin light edge.
    private static void Bead(SKCanvas c, float cx, float cy, float r, SKPoint light, float reach, SKColor[] glaze, SKColor edge)
    {
        // The glaze must hold exactly three colours to match the three stops, or SkiaSharp throws.
        // The light is a canvas position and not an offset from the centre, and the reach should
        // exceed its distance to the farthest rim point: for the shuffle button that is 30 + 70 =
        // 100 against 105.
        using (var body = new SKPaint
               {
                   IsAntialias = true,
                   Shader = SKShader.CreateRadialGradient(light, reach, glaze, [0f, 0.6f, 1f], SKShaderTileMode.Clamp),
               })
            c.DrawCircle(cx, cy, r, body);
        using var rim = Canvas.Stroke(edge, 3);
        // Set in by 2, the stroke of 3 ends half a unit inside the body's edge.
        c.DrawCircle(cx, cy, r - 2, rim);
    }
}
