/*
 * Draws the separate pieces from which a fortune wheel is put together, each on its own canvas and
 * in its own pixel scale. The public methods are independent: they share only the colour fields
 * and hand Painting.Paint a callback that builds up the piece from back to front, usually shadow,
 * metal, inlay, then edge lines and highlights. Sector takes its two colours from the caller, so
 * one shape serves the differently coloured wedges, while the other pieces have fixed colours.
 */
using Miravendol.Desktop.Art.Kit;
using static Miravendol.Desktop.Art.Kit.ArtPalette;
using SkiaSharp;

namespace Miravendol.Desktop.Art;

/// <summary>
/// The fortune wheel: 30° sectors in ruby, teal and gold with a gilded edge and a band of tile dots near the rim,
/// the rim itself with its lamps, the star cap, the pointer with its gem, and the pegs.
/// </summary>
internal static class FortuneWheelPainter
{
    /// <summary>
    /// Half of a sector's 30°, in radians for MathF. Skia's ArcTo takes degrees, so the -15 and 30
    /// in Sector repeat this angle and must change along with it.
    /// </summary>
    private const float HalfAngle = 15f * MathF.PI / 180f;

    private static readonly SKColor SectorDots = new(0xFF, 0xF0, 0xC8);
    private static readonly SKColor RimGoldStop1 = new(0xFF, 0xE6, 0x8A);
    private static readonly SKColor RimGoldStop3 = new(0xFF, 0xD8, 0x6A);
    private static readonly SKColor RimBand = new(0x6A, 0x3A, 0x0C);
    private static readonly SKColor RimFine = new(0xFF, 0xF4, 0xC0);
    private static readonly SKColor RimGlow = new(0xFF, 0x90, 0x40);
    private static readonly SKColor RimLampTo = new(0xFF, 0xE0, 0x70);
    private static readonly SKColor RimLampTo2 = new(0xFF, 0x9A, 0x4A);
    private static readonly SKColor HubDiscFrom = new(0xFF, 0xF0, 0xA8);
    private static readonly SKColor HubRuby = new(0xB0, 0x24, 0x30);
    private static readonly SKColor HubRubyFrom = new(0xF0, 0x6A, 0x6A);
    private static readonly SKColor HubRubyTo = new(0xA0, 0x18, 0x28);
    private static readonly SKColor HubEdge = new(0xFF, 0xE4, 0x90);
    private static readonly SKColor PointerGem = new(0xC0, 0x20, 0x30);
    private static readonly SKColor PointerGemFrom = new(0xFF, 0x8A, 0x8A);
    private static readonly SKColor PointerGemTo = new(0xA8, 0x10, 0x22);
    private static readonly SKColor PointerRing = new(0xFF, 0xF0, 0xB0);
    private static readonly SKColor PegEdge = new(0x5A, 0x30, 0x08);

    /// <summary>One sector, its tip at the middle of the left edge and its arc on the right.</summary>
    public static ArtImage Sector(string id, SKColor inner, SKColor outer)
    {
        const float r = 256f;
        // The wedge is tallest where its straight sides meet the arc: 2 * 256 * sin 15° is about
        // 132.5, rounded up to 133, and 4 spare pixels make 137. The spare room keeps the gold
        // edge strokes, which reach 1.6 pixels beyond the sides, from being cut off.
        int h = (int)MathF.Ceiling(2 * r * MathF.Sin(HalfAngle)) + 4;
        return Painting.Paint(id, (int)r + 2, h, c =>
        {
            float cy = h / 2f;

            using var wedge = new SKPath();
            wedge.MoveTo(0, cy);
            wedge.LineTo(r * MathF.Cos(HalfAngle), cy - r * MathF.Sin(HalfAngle));
            // Angles grow clockwise because y points down, so -15 is the upper corner that LineTo
            // has just reached, and a sweep of 30 ends at the lower one. Passing false continues
            // the contour instead of starting a new one.
            wedge.ArcTo(new SKRect(-r, cy - r, r, cy + r), -15, 30, false);
            wedge.Close();

            using (var fill = Canvas.Fill(outer))
            {
                // The gradient is centred on the wedge's tip, so its stops are fractions of the
                // radius: plain inner colour up to 64 pixels, full outer colour at about 220,
                // where the lozenges sit, then a darker shade towards the arc.
                fill.Shader = SKShader.CreateRadialGradient(new SKPoint(0, cy), r, [inner, inner, outer, Canvas.Mix(outer, SKColors.Black, 0.25f)],
                    [0f, 0.25f, 0.86f, 1f], SKShaderTileMode.Clamp);
                c.DrawPath(wedge, fill);
            }

            c.Save();
            // The shine below is a plain rectangle over the upper half, and only this clip gives
            // it the wedge's shape. Restore must come before the gold edges, or the clip would cut
            // away the outer half of their strokes.
            c.ClipPath(wedge, antialias: true);
            // A band of small lozenges near the rim, like glazed tiles.
            using (var dots = Canvas.Fill(SectorDots.WithAlpha(0x8C)))
                for (int k = -1; k <= 1; k++)
                {
                    // Places the three lozenges at -9°, 0° and 9°, so the outer two stay 6° inside
                    // the wedge's sides.
                    float a = k * HalfAngle * 0.6f;
                    float x = r * 0.86f * MathF.Cos(a), y = cy + r * 0.86f * MathF.Sin(a);
                    using var lozenge = new SKPath();
                    lozenge.MoveTo(x, y - 7);
                    lozenge.LineTo(x + 5, y);
                    lozenge.LineTo(x, y + 7);
                    lozenge.LineTo(x - 5, y);
                    lozenge.Close();
                    c.DrawPath(lozenge, dots);
                }
            using (var shine = Canvas.Fill(SKColors.White.WithAlpha(0x26)))
                c.DrawRect(new SKRect(0, 0, r + 2, cy - 4), shine);
            c.Restore();

            using (var edge = Canvas.Stroke(Gold, 3.2f))
            {
                c.DrawLine(0, cy, r * MathF.Cos(HalfAngle), cy - r * MathF.Sin(HalfAngle), edge);
                c.DrawLine(0, cy, r * MathF.Cos(HalfAngle), cy + r * MathF.Sin(HalfAngle), edge);
            }
        });
    }

    /// <summary>The gilded rim with 24 lamps; its middle is open for the sectors.</summary>
    public static ArtImage Rim(string id)
    {
        const int size = 480;
        const float cx = size / 2f, outer = 232f, inner = 206f;
        return Painting.Paint(id, size, c =>
        {

            using (var shadow = Canvas.Shadow(ShadowDeep.WithAlpha(0x90), 8))
            using (var ringShadow = new SKPath())
            {
                ringShadow.AddCircle(cx, cx + 6, outer);
                // The opposite direction cancels the outer circle's winding, which leaves a hole
                // under the path's default fill rule; with equal directions the shadow would fill
                // the whole disc. The band below is cut open in the same way.
                ringShadow.AddCircle(cx, cx + 6, inner - 4, SKPathDirection.CounterClockwise);
                c.DrawPath(ringShadow, shadow);
            }
            using (var band = new SKPath())
            {
                band.AddCircle(cx, cx, outer);
                band.AddCircle(cx, cx, inner, SKPathDirection.CounterClockwise);
                using var gold = Canvas.Fill(Gold);
                // The first and last colours match, so the sweep closes without a visible seam at
                // angle 0, on the right.
                gold.Shader = SKShader.CreateSweepGradient(new SKPoint(cx, cx),
                    [RimGoldStop1, GoldDeep, RimGoldStop3, GoldDeep, RimGoldStop1]);
                c.DrawPath(band, gold);
            }
            using (var line = Canvas.Stroke(RimBand, 3f))
            {
                c.DrawCircle(cx, cx, outer, line);
                c.DrawCircle(cx, cx, inner, line);
            }
            using (var fine = Canvas.Stroke(RimFine.WithAlpha(0xA0), 1.4f))
                c.DrawCircle(cx, cx, outer - 5, fine);

            for (int i = 0; i < 24; i++)
            {
                float a = i * MathF.PI / 12f;
                // Lamps stand 15° apart on the middle of the band, at radius (232 + 206) / 2 =
                // 219. The glow's radius of 9, before blur, therefore spans 210 to 228 and stays
                // on the gold. An even count is needed for bright and dim lamps to alternate all
                // the way round.
                float x = cx + (outer + inner) / 2f * MathF.Cos(a), y = cx + (outer + inner) / 2f * MathF.Sin(a);
                bool bright = i % 2 == 0;
                using var glow = Canvas.Shadow(bright ? GoldLight.WithAlpha(0xC0) : RimGlow.WithAlpha(0x90), 4);
                c.DrawCircle(x, y, 9, glow);
                using var lamp = Canvas.Fill(SKColors.White);
                lamp.Shader = SKShader.CreateRadialGradient(new SKPoint(x - 2, y - 2), 8,
                    [SKColors.White, bright ? RimLampTo : RimLampTo2], SKShaderTileMode.Clamp);
                c.DrawCircle(x, y, 6.5f, lamp);
            }
        });
    }

    /// <summary>The star cap over the middle of the wheel.</summary>
    public static ArtImage Hub(string id)
    {
        const int size = 128;
        const float cx = 64;
        return Painting.Paint(id, size, c =>
        {
            GroundShadow.Cast(c, Shape.Circle(cx, cx + 4, 54), Shadow.WithAlpha(0x90), 5);
            using (var disc = Canvas.Fill(Gold))
            {
                // The centre of the gradient is moved up and left so that the disc looks lit from
                // there; the ruby star's gradient is shifted the same way to match.
                disc.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - 14, cx - 16), 70,
                    [HubDiscFrom, Gold, GoldDeep], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
                c.DrawCircle(cx, cx, 54, disc);
            }
            using (var star = Canvas.EightPointStar(cx, cx, 40, 22))
            {
                using var ruby = Canvas.Fill(HubRuby);
                ruby.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - 8, cx - 10), 44,
                    [HubRubyFrom, HubRubyTo], SKShaderTileMode.Clamp);
                c.DrawPath(star, ruby);
                using var edge = Canvas.Stroke(HubEdge, 2.4f);
                c.DrawPath(star, edge);
            }
            using (var gem = Canvas.Fill(CreamWarm))
                c.DrawCircle(cx, cx, 9, gem);
            Gloss.Glint(c, new SKRect(cx - 34, cx - 42, cx - 10, cx - 30), 0xB0, 2.5f);
        });
    }

    /// <summary>The pointer: a gold drop pointing down with a ruby set in its head.</summary>
    public static ArtImage Pointer(string id)
    {
        const int w = 96, h = 128;
        return Painting.Paint(id, w, h, c =>
        {
            using var drop = new SKPath();
            drop.MoveTo(w / 2f, h - 6);
            drop.CubicTo(w / 2f - 10, h - 40, 6, 62, 6, 42);
            // Half an ellipse over the top, from (6, 42) through (48, 4) to (90, 42). Its centre,
            // (48, 42), is also the gem's, so changing this rectangle means moving the gem and its
            // ring. The two curves mirror each other about x = 48 and meet in the tip at y = 122.
            drop.ArcTo(new SKRect(6, 4, w - 6, 80), 180, 180, false);
            drop.CubicTo(w - 6, 62, w / 2f + 10, h - 40, w / 2f, h - 6);
            drop.Close();
            GroundShadow.Cast(c, Shape.Path(drop), Shadow.WithAlpha(0x90), 5, offset: new SKPoint(2, 5));
            using (var gold = Canvas.Fill(Gold))
            {
                gold.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, h),
                    [GoldShine, Gold, GoldDeep], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
                c.DrawPath(drop, gold);
            }
            using (var edge = Canvas.Stroke(RimBand, 3f))
                c.DrawPath(drop, edge);
            using (var gem = Canvas.Fill(PointerGem))
            {
                gem.Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2f - 6, 36), 22,
                    [PointerGemFrom, PointerGemTo], SKShaderTileMode.Clamp);
                c.DrawCircle(w / 2f, 42, 18, gem);
            }
            using (var ring = Canvas.Stroke(PointerRing, 2.5f))
                c.DrawCircle(w / 2f, 42, 18, ring);
        });
    }

    /// <summary>A gold peg with a highlight.</summary>
    public static ArtImage Peg(string id)
    {
        const int size = 32;
        return Painting.Paint(id, size, c =>
        {
            using (var ball = Canvas.Fill(Gold))
            {
                // The white stop lies up and left of the ball's centre at (16, 16), which makes
                // the highlight without a separate shape.
                ball.Shader = SKShader.CreateRadialGradient(new SKPoint(12, 11), 16, [SKColors.White, Gold, GoldDeep], [0f, 0.4f, 1f], SKShaderTileMode.Clamp);
                c.DrawCircle(16, 16, 12, ball);
            }
            using (var edge = Canvas.Stroke(PegEdge, 2f))
                c.DrawCircle(16, 16, 12, edge);
        });
    }
}
