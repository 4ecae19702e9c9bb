/*
 * Paints translucent panels, glows and a ribbon as layered Skia shapes. Every method is
 * independent: it passes an id, a canvas size and a drawing callback to Painting.Paint and returns
 * the ArtImage. Coordinates are canvas pixels, except in ComplimentBanner, which scales its canvas
 * first and then works in a larger design space. Soft edges come mostly from radial gradients
 * whose last colour has alpha zero, so a gradient's radius and the shape it fills have to be
 * changed together.
 */
using Miravendol.Desktop.Art.Kit;
using static Miravendol.Desktop.Art.Kit.ArtPalette;
using SkiaSharp;

namespace Miravendol.Desktop.Art;

/// <summary>The board's backdrop and hinted cell, and the glows, rays and compliment banner of the level screen.</summary>
internal static class PuzzleFxPainter
{
    private static readonly SKColor BoardBackdropBody = new(0xFF, 0xF8, 0xEC);
    private static readonly SKColor BoardBackdropFine = new(0xB8, 0x70, 0x30);
    private static readonly SKColor HintCellGlow = new(0x60, 0xE0, 0xD0);
    private static readonly SKColor HintCellBodyTop = new(0xA8, 0xF0, 0xE4);
    private static readonly SKColor HintCellBodyBottom = new(0x3A, 0xB0, 0xA8);
    private static readonly SKColor HintCellEdge = new(0xE8, 0xFF, 0xF8);
    private static readonly SKColor GlowGradientFrom = new(0xFF, 0xF4, 0xB0);
    private static readonly SKColor GlowGradientMid = new(0xFF, 0xC8, 0x50);
    private static readonly SKColor GlowGradientTo = new(0xFF, 0xA0, 0x30);
    private static readonly SKColor RaysGradientFrom = new(0xFF, 0xF6, 0xC8);
    private static readonly SKColor RaysGradientMid = new(0xFF, 0xD8, 0x70);
    /// <summary>
    /// Also the outer colour of the burst behind the compliment banner, so changing it affects both
    /// images.
    /// </summary>
    private static readonly SKColor RaysGradientTo = new(0xFF, 0xC0, 0x40);
    private static readonly SKColor ComplimentBannerTails = new(0x8A, 0x14, 0x28);
    private static readonly SKColor ComplimentBannerShadow = new(0x30, 0x00, 0x08);
    private static readonly SKColor ComplimentBannerBodyTop = new(0xF0, 0x4A, 0x5A);
    private static readonly SKColor ComplimentBannerBodyBottom = new(0xB0, 0x1C, 0x34);
    private static readonly SKColor ComplimentBannerGild = new(0xF8, 0xD0, 0x60);
    private static readonly SKColor ComplimentBannerStarFill = new(0xFF, 0xE0, 0x70);

    /// <summary>A light, see-through panel with a thin white line, nine-sliced behind the board.</summary>
    public static ArtImage BoardBackdrop(string id)
    {
        const int size = 160;
        return Painting.Paint(id, size, c =>
        {
            // The three outlines are inset so that their corner curves end at 44, 44 and 45 from
            // the canvas edge (4 + 40, 12 + 32, 18 + 27). That is within the 48 passed as the last
            // argument to Paint; beyond it the edges are straight and can stretch without bending
            // a corner. Keep this true when changing an inset or a radius.
            var rect = new SKRect(4, 4, size - 4, size - 4);
            using (var body = Canvas.Fill(BoardBackdropBody.WithAlpha(0x50)))
                c.DrawRoundRect(rect, 40, 40, body);
            using (var line = Canvas.Stroke(SKColors.White.WithAlpha(0xA0), 3))
                c.DrawRoundRect(SKRect.Inflate(rect, -8, -8), 32, 32, line);
            using (var fine = Canvas.Stroke(BoardBackdropFine.WithAlpha(0x50), 1.5f))
                c.DrawRoundRect(SKRect.Inflate(rect, -14, -14), 27, 27, fine);
        }, 48);
    }

    /// <summary>A cell whose letter was bought with a hint: filled in turquoise rather than gold.</summary>
    public static ArtImage HintCell(string id)
    {
        const int size = 144;
        return Painting.Paint(id, size, c =>
        {
            // A square of 112, from x 16 to 128 and y 14 to 126. The margin around it is room for
            // the halo, whose shape is 3 larger on every side.
            var rect = new SKRect(16, 14, size - 16, size - 18);
            Gloss.Halo(c, Shape.RoundRect(SKRect.Inflate(rect, 3, 3), 24, 24), HintCellGlow.WithAlpha(0xA0), 8);
            using (var body = Canvas.Fill(SKColors.Teal))
            {
                body.Shader = Canvas.Vertical(rect, HintCellBodyTop, HintCellBodyBottom);
                c.DrawRoundRect(rect, 20, 20, body);
            }
            // The line is centred 2 inside the cell and is 3 wide, so it covers 0.5 to 3.5 from
            // the edge and stays within the body. Its radius drops by the same 2, which keeps the
            // corners parallel.
            using (var edge = Canvas.Stroke(HintCellEdge, 3))
                c.DrawRoundRect(SKRect.Inflate(rect, -2, -2), 18, 18, edge);
        });
    }

    /// <summary>A soft warm glow that fades to nothing at its edge.</summary>
    public static ArtImage Glow(string id)
    {
        const int size = 128;
        return Painting.Paint(id, size, c =>
        {
            // The alpha reaches zero at radius 63, exactly where the circle ends, so no rim shows.
            // A circle larger than the gradient would add nothing, and a smaller one would cut the
            // glow off visibly.
            using var p = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(new SKPoint(64, 64), 63,
                    [GlowGradientFrom.WithAlpha(0xE0), GlowGradientMid.WithAlpha(0x80), GlowGradientTo.WithAlpha(0)],
                    [0f, 0.45f, 1f], SKShaderTileMode.Clamp),
            };
            c.DrawCircle(64, 64, 63, p);
        });
    }

    /// <summary>Twelve soft rays around a centre, for the notebook's flash.</summary>
    public static ArtImage Rays(string id)
    {
        const int size = 160;
        const float cx = 80, cy = 80, reach = 78;
        return Painting.Paint(id, size, c =>
        {
            // One paint serves all the rays: its gradient is centred where they meet, so each
            // fades outwards in the same way.
            using var p = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), reach,
                    [RaysGradientFrom.WithAlpha(0xE0), RaysGradientMid.WithAlpha(0x60), RaysGradientTo.WithAlpha(0)],
                    [0f, 0.5f, 1f], SKShaderTileMode.Clamp),
                MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2),
            };
            // Ray i is a triangle around the angle i × 30 degrees; i = 3, for example, points
            // straight down because y grows downwards. With 0.11 radians on either side a ray is
            // about 12.6 degrees wide, leaving some 17.4 degrees empty before the next.
            for (int i = 0; i < 12; i++)
            {
                float a = MathF.Tau / 12 * i;
                const float half = 0.11f;
                using var ray = new SKPath();
                ray.MoveTo(cx, cy);
                ray.LineTo(cx + reach * MathF.Cos(a - half), cy + reach * MathF.Sin(a - half));
                ray.LineTo(cx + reach * MathF.Cos(a + half), cy + reach * MathF.Sin(a + half));
                ray.Close();
                c.DrawPath(ray, p);
            }
        });
    }

    /// <summary>The compliment's banner: a crimson ribbon with folded ends, a gilded edge and small stars.</summary>
    public static ArtImage ComplimentBanner(string id)
    {
        // Laid out on a 560 × 300 design, painted at three quarters of that.
        const int w = 560, h = 300;
        // The result is 420 × 225, both whole numbers. The casts drop any fraction, so another
        // scale may cut a sliver off the design.
        const float scale = 0.75f;
        return Painting.Paint(id, (int)(w * scale), (int)(h * scale), c =>
        {
            // Has to precede the drawing, as the coordinates below are in the 560 × 300 design.
            c.Scale(scale);

            using (var burst = new SKPaint
                   {
                       IsAntialias = true,
                       Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2f, h / 2f), 240,
                           [GoldLight.WithAlpha(0xC0), RaysGradientTo.WithAlpha(0)], SKShaderTileMode.Clamp),
                   })
                c.DrawOval(new SKRect(40, 10, w - 40, h - 10), burst);

            var band = new SKRect(70, 95, w - 70, 205);
            using (var tails = Canvas.Fill(ComplimentBannerTails))
            {
                // The sign mirrors one set of offsets. On the left the edge is 70, giving x 100
                // for the inner end, 12 for the tips and 34 for the notch; on the right the edge
                // is 490, giving 460, 548 and 526. The inner 30 lie behind the band, which is
                // painted later and so makes the tails look folded under it.
                foreach (var sign in new[] { -1f, 1f })
                {
                    float edge = sign < 0 ? band.Left : band.Right;
                    using var tail = new SKPath();
                    tail.MoveTo(edge - sign * 30, band.Top + 24);
                    tail.LineTo(edge + sign * 58, band.Top + 24);
                    tail.LineTo(edge + sign * 36, band.MidY + 12);
                    tail.LineTo(edge + sign * 58, band.Bottom + 24);
                    tail.LineTo(edge - sign * 30, band.Bottom + 24);
                    tail.Close();
                    c.DrawPath(tail, tails);
                }
            }
            // Cast after the tails and before the band, so that it darkens the tails where the
            // band lies over them.
            GroundShadow.Cast(c, Shape.RoundRect(new SKRect(band.Left, band.Top + 6, band.Right, band.Bottom + 6), 18, 18), ComplimentBannerShadow.WithAlpha(0x80), 6);
            using (var body = Canvas.Fill(SKColors.Crimson))
            {
                body.Shader = Canvas.Vertical(band, ComplimentBannerBodyTop, ComplimentBannerBodyBottom);
                c.DrawRoundRect(band, 18, 18, body);
            }
            using (var gild = Canvas.Stroke(ComplimentBannerGild, 4))
                c.DrawRoundRect(SKRect.Inflate(band, -7, -7), 12, 12, gild);

            // The stars keep clear of the ribbon: the upper three end by y 78, above the band's
            // top at 95, and the lower two begin at y 231, just below the tails' ends at 229.
            using var starFill = Canvas.Fill(ComplimentBannerStarFill);
            (float X, float Y, float R)[] stars = [(110, 60, 18), (450, 56, 22), (280, 36, 14), (140, 250, 14), (430, 248, 17)];
            foreach (var (x, y, r) in stars)
            {
                using var star = Canvas.EightPointStar(x, y, r, r / 2);
                c.DrawPath(star, starFill);
            }
        });
    }
}
