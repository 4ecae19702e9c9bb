using Miravendol.Desktop.Art.Kit;
using static Miravendol.Desktop.Art.Kit.ArtPalette;
using SkiaSharp;

namespace Miravendol.Desktop.Art;

/// <summary>The board's backdrop and hinted cell, and the glows, rays and compliment banner of the level screen.</summary>
internal static class PuzzleFxPainter
{
    /// <summary>A light, see-through panel with a thin white line, nine-sliced behind the board.</summary>
    public static ArtImage BoardBackdrop(string id)
    {
        const int size = 160;
        return Painting.Paint(id, size, c =>
        {
            var rect = new SKRect(4, 4, size - 4, size - 4);
            using (var body = Canvas.Fill(new SKColor(0xFF, 0xF8, 0xEC, 0x50)))
                c.DrawRoundRect(rect, 40, 40, body);
            using (var line = Canvas.Stroke(new SKColor(0xFF, 0xFF, 0xFF, 0xA0), 3))
                c.DrawRoundRect(SKRect.Inflate(rect, -8, -8), 32, 32, line);
            using (var fine = Canvas.Stroke(new SKColor(0xB8, 0x70, 0x30, 0x50), 1.5f))
                c.DrawRoundRect(SKRect.Inflate(rect, -14, -14), 27, 27, fine);
        }, 48);
    }

    /// <summary>A cell whose letter was bought with a hint: filled in turquoise rather than gold.</summary>
    public static ArtImage HintCell(string id)
    {
        const int size = 144;
        return Painting.Paint(id, size, c =>
        {
            var rect = new SKRect(16, 14, size - 16, size - 18);
            GroundShadow.Cast(c, Shape.RoundRect(SKRect.Inflate(rect, 3, 3), 24, 24), new SKColor(0x60, 0xE0, 0xD0, 0xA0), 8);
            using (var body = Canvas.Fill(SKColors.Teal))
            {
                body.Shader = Canvas.Vertical(rect, new SKColor(0xA8, 0xF0, 0xE4), new SKColor(0x3A, 0xB0, 0xA8));
                c.DrawRoundRect(rect, 20, 20, body);
            }
            using (var edge = Canvas.Stroke(new SKColor(0xE8, 0xFF, 0xF8), 3))
                c.DrawRoundRect(SKRect.Inflate(rect, -2, -2), 18, 18, edge);
        });
    }

    /// <summary>A soft warm glow that fades to nothing at its edge.</summary>
    public static ArtImage Glow(string id)
    {
        const int size = 128;
        return Painting.Paint(id, size, c =>
        {
            using var p = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(new SKPoint(64, 64), 63,
                    [new SKColor(0xFF, 0xF4, 0xB0, 0xE0), new SKColor(0xFF, 0xC8, 0x50, 0x80), new SKColor(0xFF, 0xA0, 0x30, 0)],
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
            using var p = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), reach,
                    [new SKColor(0xFF, 0xF6, 0xC8, 0xE0), new SKColor(0xFF, 0xD8, 0x70, 0x60), new SKColor(0xFF, 0xC0, 0x40, 0)],
                    [0f, 0.5f, 1f], SKShaderTileMode.Clamp),
                MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2),
            };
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
        const float scale = 0.75f;
        return Painting.Paint(id, (int)(w * scale), (int)(h * scale), c =>
        {
            c.Scale(scale);

            using (var burst = new SKPaint
                   {
                       IsAntialias = true,
                       Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2f, h / 2f), 240,
                           [GoldLight.WithAlpha(0xC0), new SKColor(0xFF, 0xC0, 0x40, 0)], SKShaderTileMode.Clamp),
                   })
                c.DrawOval(new SKRect(40, 10, w - 40, h - 10), burst);

            var band = new SKRect(70, 95, w - 70, 205);
            using (var tails = Canvas.Fill(new SKColor(0x8A, 0x14, 0x28)))
            {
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
            GroundShadow.Cast(c, Shape.RoundRect(new SKRect(band.Left, band.Top + 6, band.Right, band.Bottom + 6), 18, 18), new SKColor(0x30, 0x00, 0x08, 0x80), 6);
            using (var body = Canvas.Fill(SKColors.Crimson))
            {
                body.Shader = Canvas.Vertical(band, new SKColor(0xF0, 0x4A, 0x5A), new SKColor(0xB0, 0x1C, 0x34));
                c.DrawRoundRect(band, 18, 18, body);
            }
            using (var gild = Canvas.Stroke(new SKColor(0xF8, 0xD0, 0x60), 4))
                c.DrawRoundRect(SKRect.Inflate(band, -7, -7), 12, 12, gild);

            using var starFill = Canvas.Fill(new SKColor(0xFF, 0xE0, 0x70));
            (float X, float Y, float R)[] stars = [(110, 60, 18), (450, 56, 22), (280, 36, 14), (140, 250, 14), (430, 248, 17)];
            foreach (var (x, y, r) in stars)
            {
                using var star = Canvas.EightPointStar(x, y, r, r / 2);
                c.DrawPath(star, starFill);
            }
        });
    }
}
