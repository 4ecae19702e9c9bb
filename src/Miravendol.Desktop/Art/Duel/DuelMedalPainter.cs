using SkiaSharp;
using static Miravendol.Desktop.Art.Kit.ArtPalette;

namespace Miravendol.Desktop.Art;

/// <summary>The duel's round pieces: the gold score medal, the clock face and the turning search ring.</summary>
internal static class DuelMedalPainter
{
    private const int Size = 160;
    private const float C = 80;

    /// <summary>A gilded medal with an eight-pointed star rim and a cream centre for the number.</summary>
    public static ArtImage Score(string id)
    {
        var (bitmap, c) = New();
        using (c)
        {
            using (var shadow = Canvas.Shadow(new SKColor(0x20, 0x08, 0x00, 0x80), 6))
                c.DrawCircle(C, C + 5, 70, shadow);
            using (var star = Canvas.EightPointStar(C, C, 76, 62))
            using (var gold = GoldPaint())
                c.DrawPath(star, gold);
            using (var face = Canvas.Fill(new SKColor(0xFF, 0xF6, 0xE2)))
            {
                face.Shader = SKShader.CreateRadialGradient(new SKPoint(C - 12, C - 14), 60,
                    [new SKColor(0xFF, 0xFC, 0xF2), new SKColor(0xF4, 0xDC, 0xB0)], SKShaderTileMode.Clamp);
                c.DrawCircle(C, C, 52, face);
            }
            using var ring = Canvas.Stroke(GoldDeep, 3);
            c.DrawCircle(C, C, 52, ring);
            using var fine = Canvas.Stroke(Gold.WithAlpha(0xA0), 1.5f);
            c.DrawCircle(C, C, 46, fine);
        }
        return new ArtImage(id, bitmap);
    }

    /// <summary>A dark enamel clock face in a gold bezel with twelve ticks.</summary>
    public static ArtImage Clock(string id)
    {
        var (bitmap, c) = New();
        using (c)
        {
            using (var shadow = Canvas.Shadow(new SKColor(0x10, 0x04, 0x20, 0x90), 8))
                c.DrawCircle(C, C + 6, 72, shadow);
            using (var bezel = GoldPaint())
                c.DrawCircle(C, C, 74, bezel);
            using (var face = Canvas.Fill(new SKColor(0x2A, 0x1A, 0x4A)))
            {
                face.Shader = SKShader.CreateRadialGradient(new SKPoint(C, C - 20), 70,
                    [new SKColor(0x5A, 0x3C, 0x8E), new SKColor(0x1E, 0x12, 0x3A)], SKShaderTileMode.Clamp);
                c.DrawCircle(C, C, 62, face);
            }
            using var tick = Canvas.Stroke(GoldLight.WithAlpha(0xC0), 3);
            for (int i = 0; i < 12; i++)
            {
                double a = i * Math.PI / 6;
                float s = (float)Math.Sin(a), co = (float)Math.Cos(a);
                float inner = i % 3 == 0 ? 48 : 53;
                c.DrawLine(C + s * inner, C - co * inner, C + s * 58, C - co * 58, tick);
            }
            using var knob = Canvas.Fill(Gold);
            c.DrawCircle(C, 8, 8, knob);
        }
        return new ArtImage(id, bitmap);
    }

    /// <summary>A gold ring of beads with one bright arc, turned while the search runs.</summary>
    public static ArtImage SearchRing(string id)
    {
        var (bitmap, c) = New();
        using (c)
        {
            for (int i = 0; i < 16; i++)
            {
                double a = i * Math.PI / 8;
                byte alpha = (byte)(60 + i * 12);
                using var bead = Canvas.Fill(Gold.WithAlpha(alpha));
                c.DrawCircle(C + (float)Math.Sin(a) * 66, C - (float)Math.Cos(a) * 66, 5 + i * 0.35f, bead);
            }
        }
        return new ArtImage(id, bitmap);
    }

    private static (SKBitmap, SKCanvas) New()
    {
        var bitmap = Canvas.NewBitmap(Size, Size);
        var c = new SKCanvas(bitmap);
        c.Clear(SKColors.Transparent);
        return (bitmap, c);
    }

    private static SKPaint GoldPaint()
    {
        var p = Canvas.Fill(Gold);
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(C - 70, C - 70), new SKPoint(C + 70, C + 70),
            [GoldLight, Gold, GoldDeep], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        return p;
    }
}
