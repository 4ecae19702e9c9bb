/*
 * Draws one world's card back to front on a fixed canvas: shadow and body, star lattice, the arch
 * with its landscape, the name band, then the gilded border. Paint picks the palette, judges day
 * or night from it and seeds one Random, which PaintLandscape uses and hands on to Hills and
 * Skyline. They share that one sequence, so adding, removing or moving a NextDouble call changes
 * whatever is painted after it.
 */
using Miravendol.Desktop.Art.Kit;
using static Miravendol.Desktop.Art.Kit.ArtPalette;
using SkiaSharp;

namespace Miravendol.Desktop.Art;

/// <summary>
/// The world cards of the world list, one per world in its palette: a tall tile panel with a gilded,
/// star-cornered border, a pointed Persian arch framing the world's landscape (hills, a domed skyline, the sun
/// or, in the night worlds, a moon and stars), a girih lattice over the frame, and a dark band below for the
/// world's name.
/// </summary>
internal static class WorldCardPainter
{
    public const int Width = 560, Height = 868;

    private static readonly SKColor WorldCardDarkTop = new(0x1A, 0x0C, 0x06);
    private static readonly SKColor LandscapeStarPaint = new(0xFF, 0xF6, 0xD8);

    public static ArtImage Paint(string id, int world)
    {
        var palette = WorldPalette.Worlds[Math.Clamp(world, 0, WorldPalette.Worlds.Count - 1)];
        bool night = IsNight(palette);
        // A fixed seed per world repeats the same landscape on every run: world 2 gives 1074. The
        // seed takes the unclamped number, so an out-of-range world borrows the nearest palette
        // but keeps its own sequence.
        var random = new Random(1000 + world * 37);
        return Painting.Paint(id, Width, Height, c =>
        {
            var card = new SKRect(14, 14, Width - 14, Height - 14);

            GroundShadow.Cast(c, Shape.RoundRect(new SKRect(card.Left, card.Top + 8, card.Right, card.Bottom + 6), 42, 42), Shadow.WithAlpha(0x80), 9);
            using (var body = new SKPaint { IsAntialias = true, Shader = Canvas.Vertical(card, Canvas.Mix(palette.Bottom, SKColors.Black, 0.25f), Canvas.Mix(palette.Bottom, SKColors.Black, 0.55f)) })
                c.DrawRoundRect(card, 42, 42, body);

            // The lattice over the frame, clipped to the card.
            c.Save();
            // This clip holds until the last Restore, so both the lattice and the square-cornered
            // name band are cut to the card's round corners.
            using (var clip = new SKPath())
            {
                clip.AddRoundRect(card, 42, 42);
                c.ClipPath(clip, antialias: true);
            }
            // Rows are 92 apart and y / 92, cut to a whole number, is the row: 30 gives 0, 122
            // gives 1. Odd rows start 46 further right, which sets their stars between those of
            // the rows above and below.
            using (var line = Canvas.Stroke(palette.Motif.WithAlpha(0x38), 2f))
                for (float y = 30; y < Height; y += 92)
                for (float x = (((int)(y / 92)) % 2) * 46f; x < Width + 46; x += 92)
                {
                    using var star = Canvas.EightPointStar(x, y, 30, 14);
                    c.DrawPath(star, line);
                }

            var arch = ArchPath(new SKRect(66, 70, Width - 66, 560));
            c.Save();
            // The arch clip narrows the card's clip inside its own Save, so the Restore after the
            // landscape drops the arch alone and leaves the card's clip for the band.
            c.ClipPath(arch, antialias: true);
            PaintLandscape(c, palette, night, random, new SKRect(66, 70, Width - 66, 560));
            c.Restore();
            // Drawn once the arch clip is gone, so the rim is not cut in half and hides the
            // landscape's edge.
            GildedRim.Draw(c, Shape.Path(arch), 10, Gold);
            GildedRim.Draw(c, Shape.Path(ArchPath(new SKRect(80, 86, Width - 80, 548))), 3, GoldDark);

            // The name band.
            var band = new SKRect(card.Left, 600, card.Right, card.Bottom);
            using (var dark = new SKPaint { IsAntialias = true, Shader = Canvas.Vertical(band, WorldCardDarkTop.WithAlpha(0x70), WorldCardDarkTop.WithAlpha(0xC8)) })
                c.DrawRect(band, dark);
            using (var sep = Canvas.Stroke(Gold.WithAlpha(0xC0), 3))
            {
                c.DrawLine(70, 606, Width - 70, 606, sep);
                using var diamond = new SKPath();
                diamond.MoveTo(Width / 2f, 594);
                diamond.LineTo(Width / 2f + 14, 606);
                diamond.LineTo(Width / 2f, 618);
                diamond.LineTo(Width / 2f - 14, 606);
                diamond.Close();
                using var gold = Canvas.Fill(Gold);
                c.DrawPath(diamond, gold);
            }
            // Ends the card clip; the border and corner stars below are drawn without it.
            c.Restore();

            // Gilded border with a star at each corner.
            GildedRim.Draw(c, Shape.RoundRect(SKRect.Inflate(card, -4, -4), 38, 38), 8, Gold);
            GildedRim.Draw(c, Shape.RoundRect(SKRect.Inflate(card, -16, -16), 30, 30), 2.5f, GoldDark);
            foreach (var (x, y) in new[] { (card.Left + 26, card.Top + 26), (card.Right - 26, card.Top + 26), (card.Left + 26, card.Bottom - 26), (card.Right - 26, card.Bottom - 26) })
            {
                using var star = Canvas.EightPointStar(x, y, 20, 9);
                using var fill = Canvas.Fill(Gold);
                using var edge = Canvas.Stroke(GoldDark, 2);
                c.DrawPath(star, fill);
                c.DrawPath(star, edge);
            }
        });
    }

    /// <summary>
    /// The mean of the sky's top colour decides, in whole numbers against 112: (40, 60, 120) gives
    /// 73, a night world, and (200, 150, 90) gives 146, a day world.
    /// </summary>
    private static bool IsNight(WorldPalette p) => (p.Top.Red + p.Top.Green + p.Top.Blue) / 3 < 0x70;

    // A pointed (ogee-like) arch over a rectangle.
    private static SKPath ArchPath(SKRect r)
    {
        var path = new SKPath();
        // The straight sides end at a height taken from the width, not the height: for the
        // 428-wide outer arch, about 180 below the tip.
        float shoulder = r.Top + r.Width * 0.42f;
        path.MoveTo(r.Left, r.Bottom);
        path.LineTo(r.Left, shoulder);
        // The first control point lies straight above the shoulder, so the curve leaves the side
        // without a kink. The second lies beside and below the tip, so this half and its mirror
        // meet in a point.
        path.CubicTo(r.Left, r.Top + r.Width * 0.12f, r.MidX - r.Width * 0.12f, r.Top + 30, r.MidX, r.Top);
        path.CubicTo(r.MidX + r.Width * 0.12f, r.Top + 30, r.Right, r.Top + r.Width * 0.12f, r.Right, shoulder);
        path.LineTo(r.Right, r.Bottom);
        path.Close();
        return path;
    }

    private static void PaintLandscape(SKCanvas c, WorldPalette p, bool night, Random random, SKRect r)
    {
        using (var sky = new SKPaint { Shader = Canvas.Vertical(r, p.Top, Canvas.Mix(p.Top, p.Glow, 0.6f)) })
            c.DrawRect(r, sky);
        // Keeps the sun or moon between 30% and 70% of the width, clear of the arch's sides.
        float sunX = r.Left + r.Width * (0.3f + 0.4f * (float)random.NextDouble());
        float sunY = r.Top + r.Height * 0.34f;
        if (night)
        {
            using var starPaint = Canvas.Fill(LandscapeStarPaint.WithAlpha(0xD0));
            for (int i = 0; i < 40; i++)
                c.DrawCircle(r.Left + (float)random.NextDouble() * r.Width, r.Top + (float)random.NextDouble() * r.Height * 0.6f,
                    1.2f + 1.8f * (float)random.NextDouble(), starPaint);
            // The gradient reaches zero alpha at 110, the radius of the circle it fills, so the
            // glow has no visible rim.
            using var glow = new SKPaint { Shader = SKShader.CreateRadialGradient(new SKPoint(sunX, sunY), 110, [p.Glow.WithAlpha(0x90), p.Glow.WithAlpha(0)], SKShaderTileMode.Clamp) };
            c.DrawCircle(sunX, sunY, 110, glow);
            using var moon = Canvas.Fill(CreamWarm);
            c.DrawCircle(sunX, sunY, 38, moon);
            // A sky-like disc laid over the moon up and to the right, reaching past its rim,
            // leaves a crescent at the lower left.
            using var bite = Canvas.Fill(Canvas.Mix(p.Top, p.Glow, 0.25f));
            c.DrawCircle(sunX + 18, sunY - 10, 33, bite);
        }
        else
        {
            using var glow = new SKPaint { Shader = SKShader.CreateRadialGradient(new SKPoint(sunX, sunY), 150, [SKColors.White.WithAlpha(0xB0), p.Glow.WithAlpha(0)], SKShaderTileMode.Clamp) };
            c.DrawCircle(sunX, sunY, 150, glow);
            using var sun = Canvas.Fill(Canvas.Mix(p.Glow, SKColors.White, 0.5f));
            c.DrawCircle(sunX, sunY, 44, sun);
        }

        // Far hills, the skyline, near hills: each layer darker and warmer towards the front.
        Hills(c, r, r.Top + r.Height * 0.62f, 34, Canvas.Mix(p.Bottom, p.Top, 0.45f), random);
        // Must come between the two Hills calls: the buildings stand before the far hills, and the
        // near hills cover their feet wherever they rise high enough.
        Skyline(c, r, random, Canvas.Mix(p.Bottom, SKColors.Black, 0.35f), Canvas.Mix(p.Glow, p.Motif, 0.5f).WithAlpha(0xE0), night);
        Hills(c, r, r.Top + r.Height * 0.82f, 26, Canvas.Mix(p.Bottom, SKColors.Black, 0.5f), random);
    }

    private static void Hills(SKCanvas c, SKRect r, float baseY, float amplitude, SKColor colour, Random random)
    {
        using var path = new SKPath();
        path.MoveTo(r.Left, r.Bottom);
        path.LineTo(r.Left, baseY);
        float phase = (float)random.NextDouble() * 6f;
        // Runs one step past the right edge so the ridge leaves no gap there. The weights 0.6 and
        // 0.4 add up to 1, which keeps the ridge within amplitude of baseY.
        for (float x = r.Left; x <= r.Right + 10; x += 10)
            path.LineTo(x, baseY - amplitude * (0.6f * MathF.Sin((x - r.Left) / 70f + phase) + 0.4f * MathF.Sin((x - r.Left) / 31f + phase * 2)));
        path.LineTo(r.Right, r.Bottom);
        path.Close();
        using var paint = Canvas.Fill(colour);
        c.DrawPath(path, paint);
    }

    // A domed building with two minarets, and small houses around it; windows glow at night.
    private static void Skyline(SKCanvas c, SKRect r, Random random, SKColor colour, SKColor windows, bool night)
    {
        using var paint = Canvas.Fill(colour);
        float ground = r.Top + r.Height * 0.8f;
        // The minarets reach 139 to either side of cx, so in the 428-wide landscape this range
        // keeps them inside its edges.
        float cx = r.Left + r.Width * (0.35f + 0.3f * (float)random.NextDouble());
        // Houses.
        for (int i = 0; i < 6; i++)
        {
            // Slots are about 65 wide there, more than a 46-wide house plus its shift of up to 12,
            // so houses don't overlap.
            float x = r.Left + 20 + i * (r.Width - 40) / 6f + (float)random.NextDouble() * 12;
            float h = 40 + (float)random.NextDouble() * 40;
            c.DrawRect(x, ground - h, 46, h + 4, paint);
            c.DrawOval(new SKRect(x + 4, ground - h - 16, x + 42, ground - h + 14), paint);
        }
        // The mosque: body, onion dome, finial, minarets.
        c.DrawRect(cx - 80, ground - 96, 160, 100, paint);
        using (var dome = new SKPath())
        {
            dome.MoveTo(cx - 72, ground - 94);
            // Control points at 92, outside the base's 72, make the dome bulge before it narrows
            // to its tip.
            dome.CubicTo(cx - 92, ground - 170, cx - 20, ground - 196, cx, ground - 226);
            dome.CubicTo(cx + 20, ground - 196, cx + 92, ground - 170, cx + 72, ground - 94);
            dome.Close();
            c.DrawPath(dome, paint);
        }
        c.DrawRect(cx - 3, ground - 250, 6, 30, paint);
        c.DrawCircle(cx, ground - 252, 7, paint);
        foreach (float side in new[] { -1f, 1f })
        {
            float mx = cx + side * 122;
            c.DrawRect(mx - 11, ground - 230, 22, 234, paint);
            c.DrawRect(mx - 17, ground - 176, 34, 10, paint);
            using var cap = new SKPath();
            cap.MoveTo(mx - 13, ground - 230);
            cap.LineTo(mx, ground - 262);
            cap.LineTo(mx + 13, ground - 230);
            cap.Close();
            c.DrawPath(cap, paint);
        }
        if (!night) return;
        using var lit = Canvas.Fill(windows);
        for (int i = -2; i <= 2; i++)
        {
            using var arch = new SKPath();
            float x = cx + i * 28;
            // A radius of 7 on a 14-wide window rounds its ends fully; the five span 63 either
            // side of cx, within the body's 80.
            arch.AddRoundRect(new SKRect(x - 7, ground - 60, x + 7, ground - 30), 7, 7);
            c.DrawPath(arch, lit);
        }
    }
}
