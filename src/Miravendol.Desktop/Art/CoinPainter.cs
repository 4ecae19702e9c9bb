using Miravendol.Desktop.Art.Kit;
using static Miravendol.Desktop.Art.Kit.ArtPalette;
using SkiaSharp;

namespace Miravendol.Desktop.Art;

/// <summary>The gold coin: a rimmed disc with a raised star and a highlight that catches the light.</summary>
internal static class CoinPainter
{
    public static ArtImage Paint(string id)
    {
        const int size = 128;
        return Painting.Paint(id, size, c =>
        {
            const float cx = 64, cy = 62, r = 54;

            GroundShadow.Cast(c, Shape.Circle(cx, cy + 4, r), new SKColor(0x40, 0x20, 0x00, 0x70), 4);
            using (var rim = Canvas.Fill(SKColors.Goldenrod))
            {
                rim.Shader = SKShader.CreateLinearGradient(new SKPoint(cx - r, cy - r), new SKPoint(cx + r, cy + r),
                    [new SKColor(0xFF, 0xE8, 0x8A), new SKColor(0xC2, 0x7A, 0x10), new SKColor(0x8A, 0x50, 0x08)],
                    [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
                c.DrawCircle(cx, cy, r, rim);
            }
            using (var face = Canvas.Fill(SKColors.Gold))
            {
                face.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - 14, cy - 16), r,
                    [GoldShine, new SKColor(0xF2, 0xB4, 0x2A), new SKColor(0xC8, 0x80, 0x12)],
                    [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
                c.DrawCircle(cx, cy, r - 8, face);
            }
            using (var ring = Canvas.Stroke(new SKColor(0xA8, 0x68, 0x0A, 0xC0), 2))
                c.DrawCircle(cx, cy, r - 12, ring);
            using (var star = Canvas.EightPointStar(cx, cy, 26, 13))
            {
                using var emboss = Canvas.Fill(new SKColor(0xB0, 0x6A, 0x08, 0x90));
                c.Save();
                c.Translate(1.5f, 2f);
                c.DrawPath(star, emboss);
                c.Restore();
                using var top = Canvas.Fill(new SKColor(0xFF, 0xE6, 0x7A));
                c.DrawPath(star, top);
            }
            Gloss.Glint(c, new SKRect(cx - 30, cy - 40, cx - 6, cy - 26), 0xB0, 2.5f);
        });
    }
}
