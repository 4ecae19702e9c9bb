using Miravendol.Desktop.Art.Kit;
using static Miravendol.Desktop.Art.Kit.ArtPalette;
using SkiaSharp;

namespace Miravendol.Desktop.Art;

/// <summary>Plain shapes meant to be tinted: the white pixel, soft dots, line profiles, rounded rectangles, rings.</summary>
internal static class FxPainter
{
    private static readonly SKColor WheelGradientTo = new(0xF0, 0xD8, 0xB0);
    private static readonly SKColor StarGradientFrom = new(0xFF, 0xF2, 0xA0);
    private static readonly SKColor StarGradientTo = new(0xE8, 0x9A, 0x18);
    private static readonly SKColor StarEdge = new(0xA0, 0x5A, 0x08);

    public static ArtImage White(string id) => Painting.Paint(id, 8, c => c.Clear(SKColors.White));

    /// <summary>A dot that fades out to its rim; particles use it.</summary>
    public static ArtImage SoftDot(string id)
    {
        const int size = 64;
        return Painting.Paint(id, size, c =>
        {
            using var p = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(new SKPoint(32, 32), 31,
                    [SKColors.White, SKColors.White.WithAlpha(0xA0), SKColors.White.WithAlpha(0)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp),
            };
            c.DrawCircle(32, 32, 31, p);
        });
    }

    /// <summary>
    /// The cross-section of a stroke: opaque in the middle with a short soft edge at both sides, so the swipe
    /// line's triangles come out smooth without multisampling. The profile runs along the image's height.
    /// </summary>
    public static ArtImage LineProfile(string id)
    {
        const int w = 8, h = 32;
        return Painting.Pixels(id, w, h, (_, y) =>
        {
            var edge = Math.Min(y + 0.5f, h - y - 0.5f) / 3.5f;
            return new SKColor(255, 255, 255, (byte)(Math.Clamp(edge, 0f, 1f) * 255));
        });
    }

    public static ArtImage Circle(string id)
    {
        const int size = 128;
        return Painting.Paint(id, size, c =>
        {
            using var p = Canvas.Fill(SKColors.White);
            c.DrawCircle(64, 64, 62, p);
        });
    }

    public static ArtImage Ring(string id)
    {
        const int size = 256;
        return Painting.Paint(id, size, c =>
        {
            using var p = Canvas.Stroke(SKColors.White, 8);
            c.DrawCircle(128, 128, 122, p);
        });
    }

    public static ArtImage Rounded(string id)
    {
        const int size = 96;
        return Painting.Paint(id, size, c =>
        {
            using var p = Canvas.Fill(SKColors.White);
            c.DrawRoundRect(new SKRect(1, 1, size - 1, size - 1), 30, 30, p);
        }, 32);
    }

    /// <summary>The letter wheel's disc: a translucent cream plate with a gilded ring.</summary>
    public static ArtImage Wheel(string id)
    {
        const int size = 512;
        return Painting.Paint(id, size, c =>
        {
            GroundShadow.Cast(c, Shape.Circle(256, 262, 236), Shadow.WithAlpha(0x60), 10);
            using (var plate = new SKPaint
                   {
                       IsAntialias = true,
                       Shader = SKShader.CreateRadialGradient(new SKPoint(256, 236), 250,
                           [Parchment.WithAlpha(0xE8), WheelGradientTo.WithAlpha(0xE0)], SKShaderTileMode.Clamp),
                   })
                c.DrawCircle(256, 256, 236, plate);
            GildedRim.Draw(c, Shape.Circle(256, 256, 232), 6, GoldAntique);
            GildedRim.Draw(c, Shape.Circle(256, 256, 218), 2, GoldAntique.WithAlpha(0x90));
        });
    }

    /// <summary>A gold eight-pointed star, for ratings and rewards.</summary>
    public static ArtImage Star(string id)
    {
        const int size = 128;
        return Painting.Paint(id, size, c =>
        {
            using var path = Canvas.EightPointStar(64, 64, 58, 30);
            using var p = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(new SKPoint(52, 48), 70,
                    [StarGradientFrom, StarGradientTo], SKShaderTileMode.Clamp),
            };
            c.DrawPath(path, p);
            using var edge = Canvas.Stroke(StarEdge, 2.5f);
            c.DrawPath(path, edge);
        });
    }
}
