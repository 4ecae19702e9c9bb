/*
 * Paints a world's full-screen backdrop from its palette and a noise seed. Paint stacks its passes
 * from back to front: sky, mottling, glow, lattice, two bands and a vignette that darkens what
 * lies beneath it. DrawLattice works in its own layer because its fade must not touch the sky
 * already painted. The seed affects only the mottling, so the geometry is the same for every
 * world.
 */
using Miravendol.Desktop.Art.Kit;
using SkiaSharp;

namespace Miravendol.Desktop.Art;

/// <summary>
/// Full-canvas backdrops: a painted-looking gradient sky with a warm glow, a girih lattice of eight-pointed
/// stars that fades towards the middle (where the game's content sits), arabesque bands and a vignette.
/// </summary>
internal static class BackgroundPainter
{
    public const int Width = 1080, Height = 1920;

    private static readonly SKColor BackgroundGradientTo = new(0x10, 0x05, 0x00);

    public static ArtImage Paint(string id, WorldPalette palette, int seed)
    {
        return Painting.Paint(id, Width, Height, c =>
        {
            var full = new SKRect(0, 0, Width, Height);

            using (var sky = new SKPaint { Shader = Canvas.Vertical(full, palette.Top, palette.Bottom) })
                c.DrawRect(full, sky);

            // Brush-like mottling so the gradient reads as paint rather than a computer fill. Noise is costly
            // per pixel, so it is made at a quarter size and stretched; it is soft anyway.
            using (var noise = Canvas.NewBitmap(Width / 4, Height / 4))
            {
                using (var nc = new SKCanvas(noise))
                using (var np = new SKPaint { Shader = SKShader.CreatePerlinNoiseFractalNoise(0.016f, 0.024f, 3, seed) })
                    nc.DrawRect(0, 0, noise.Width, noise.Height, np);
                // The noise is stretched from 270 by 480 to the full canvas. White at alpha 0x40
                // only sets the strength, about a quarter; the overlay blend then shifts the sky
                // lighter or darker instead of covering it.
                using var overlay = new SKPaint { BlendMode = SKBlendMode.Overlay, Color = SKColors.White.WithAlpha(0x40), FilterQuality = SKFilterQuality.Medium };
                c.DrawBitmap(noise, full, overlay);
            }

            using (var glow = new SKPaint
                   {
                       Shader = SKShader.CreateRadialGradient(new SKPoint(Width * 0.5f, Height * 0.3f), Width * 0.85f,
                           [palette.Glow.WithAlpha(0x80), palette.Glow.WithAlpha(0)], SKShaderTileMode.Clamp),
                   })
                c.DrawRect(full, glow);

            DrawLattice(c, palette, full);
            DrawBand(c, palette, 96);
            DrawBand(c, palette, Height - 96);

            // The first 60% of the radius is clear, about 829 pixels, so darkening starts only
            // towards the top, bottom and corners.
            using (var vignette = new SKPaint
                   {
                       Shader = SKShader.CreateRadialGradient(new SKPoint(Width * 0.5f, Height * 0.45f), Height * 0.72f,
                           [SKColors.Transparent, SKColors.Transparent, BackgroundGradientTo.WithAlpha(0x70)], [0f, 0.6f, 1f],
                           SKShaderTileMode.Clamp),
                   })
                c.DrawRect(full, vignette);
        });
    }

    private static void DrawLattice(SKCanvas c, WorldPalette palette, SKRect full)
    {
        const float s = 180f;
        // The layer collects the lattice by itself. The DstIn mask at the end multiplies whatever
        // is below it, so without this layer it would fade the sky as well.
        c.SaveLayer(full, null);
        using var line = Canvas.Stroke(palette.Motif.WithAlpha(0x70), 3f);
        using var fill = Canvas.Fill(palette.Motif.WithAlpha(0x22));
        using var rosette = Canvas.Fill(palette.Motif.WithAlpha(0x38));

        // Starting one cell before the edge and ending past the far one lets partly visible stars
        // and straps fill the borders. At 180 pixels a cell, gx runs from -1 to 7 and gy from -1
        // to 11.
        for (var gy = -1; gy <= Height / s + 1; gy++)
        for (var gx = -1; gx <= Width / s + 1; gx++)
        {
            float x = gx * s + (Width % s) / 2, y = gy * s;
            using (var star = Canvas.EightPointStar(x, y, s * 0.36f, s * 0.19f))
            {
                c.DrawPath(star, fill);
                c.DrawPath(star, line);
            }
            using (var inner = Canvas.EightPointStar(x, y, s * 0.15f, s * 0.08f))
                c.DrawPath(inner, rosette);

            // Straps from the star's points to its neighbours' and to the small rosette in the cell's middle.
            c.DrawLine(x + s * 0.36f, y, x + s - s * 0.36f, y, line);
            c.DrawLine(x, y + s * 0.36f, x, y + s - s * 0.36f, line);
            // 0.7071 turns a distance along the diagonal into its x and y parts. The large star's
            // diagonal tip is 64.8 out, so d is 45.8; the small rosette's is 21.6, so m is 15.3,
            // and the straps join tip to tip.
            float mx = x + s / 2, my = y + s / 2, d = s * 0.36f * 0.7071f, m = s * 0.12f * 0.7071f;
            c.DrawLine(x + d, y + d, mx - m, my - m, line);
            c.DrawLine(x + s - d, y + d, mx + m, my - m, line);
            c.DrawLine(x + d, y + s - d, mx - m, my + m, line);
            c.DrawLine(x + s - d, y + s - d, mx + m, my + m, line);
            using var small = Canvas.EightPointStar(mx, my, s * 0.12f, s * 0.06f);
            c.DrawPath(small, line);
        }

        // Keep the lattice strong at top and bottom and faint where the board and wheel sit.
        using (var mask = new SKPaint
               {
                   BlendMode = SKBlendMode.DstIn,
                   Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Height),
                       [SKColors.Black, SKColors.Black.WithAlpha(0x50), SKColors.Black.WithAlpha(0x38), SKColors.Black.WithAlpha(0x60), SKColors.Black],
                       [0f, 0.25f, 0.5f, 0.75f, 1f], SKShaderTileMode.Clamp),
               })
            c.DrawRect(full, mask);
        c.Restore();
    }

    private static void DrawBand(SKCanvas c, WorldPalette palette, float y)
    {
        using var rule = Canvas.Stroke(palette.Motif.WithAlpha(0x90), 2.5f);
        using var fine = Canvas.Stroke(palette.Motif.WithAlpha(0x60), 1.5f);
        c.DrawLine(0, y - 26, Width, y - 26, rule);
        c.DrawLine(0, y + 26, Width, y + 26, rule);
        c.DrawLine(0, y - 20, Width, y - 20, fine);
        c.DrawLine(0, y + 20, Width, y + 20, fine);

        using var scallop = new SKPath();
        const float step = 60;
        // Starting half a step off the left edge places the middle crossing of each wave on a
        // multiple of 60, where the stars of the next loop sit. Control points 16 away give a
        // swing of only 8 pixels, well inside the fine rules at 20.
        for (float x = -step / 2; x < Width + step; x += step)
        {
            scallop.MoveTo(x, y);
            scallop.QuadTo(x + step / 4, y - 16, x + step / 2, y);
            scallop.QuadTo(x + step * 3 / 4, y + 16, x + step, y);
        }
        c.DrawPath(scallop, rule);
        using var dot = Canvas.Fill(palette.Motif.WithAlpha(0xB0));
        for (float x = 0; x < Width + step; x += step)
        {
            using var star = Canvas.EightPointStar(x, y, 9, 4.5f);
            c.DrawPath(star, dot);
        }
    }
}
