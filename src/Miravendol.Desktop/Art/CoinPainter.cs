/*
 * Paints the coin from the back forwards: shadow, metal rim, domed face, engraved ring, raised
 * star and glint. The parts share one centre and shrink from radius 54, and the highlights sit up
 * and to the left to suggest a single light. The coordinates assume the fixed 128-pixel size.
 */
using Miravendol.Desktop.Art.Kit;
using static Miravendol.Desktop.Art.Kit.ArtPalette;
using SkiaSharp;

namespace Miravendol.Desktop.Art;

/// <summary>The gold coin: a rimmed disc with a raised star and a highlight that catches the light.</summary>
internal static class CoinPainter
{
    private static readonly SKColor CoinShadow = new(0x40, 0x20, 0x00);
    private static readonly SKColor CoinRimFrom = new(0xFF, 0xE8, 0x8A);
    private static readonly SKColor CoinRimMid = new(0xC2, 0x7A, 0x10);
    private static readonly SKColor CoinRimTo = new(0x8A, 0x50, 0x08);
    private static readonly SKColor CoinFaceMid = new(0xF2, 0xB4, 0x2A);
    private static readonly SKColor CoinFaceTo = new(0xC8, 0x80, 0x12);
    private static readonly SKColor CoinRing = new(0xA8, 0x68, 0x0A);
    private static readonly SKColor CoinEmboss = new(0xB0, 0x6A, 0x08);
    private static readonly SKColor CoinTop = new(0xFF, 0xE6, 0x7A);

    public static ArtImage Paint(string id)
    {
        const int size = 128;
        return Painting.Paint(id, size, c =>
        {
            // The centre is 2 pixels above the middle, leaving more room below for the shadow,
            // which is cast 4 pixels lower.
            const float cx = 64, cy = 62, r = 54;

            GroundShadow.Cast(c, Shape.Circle(cx, cy + 4, r), CoinShadow.WithAlpha(0x70), 4);
            using (var rim = Canvas.Fill(SKColors.Goldenrod))
            {
                rim.Shader = SKShader.CreateLinearGradient(new SKPoint(cx - r, cy - r), new SKPoint(cx + r, cy + r),
                    [CoinRimFrom, CoinRimMid, CoinRimTo],
                    [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
                c.DrawCircle(cx, cy, r, rim);
            }
            using (var face = Canvas.Fill(SKColors.Gold))
            {
                face.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - 14, cy - 16), r,
                    [GoldShine, CoinFaceMid, CoinFaceTo],
                    [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
                // Being 8 pixels smaller than the rim disc, the face leaves an 8-pixel band of it
                // visible.
                c.DrawCircle(cx, cy, r - 8, face);
            }
            using (var ring = Canvas.Stroke(CoinRing.WithAlpha(0xC0), 2))
                c.DrawCircle(cx, cy, r - 12, ring);
            using (var star = Canvas.EightPointStar(cx, cy, 26, 13))
            {
                using var emboss = Canvas.Fill(CoinEmboss.WithAlpha(0x90));
                // The dark copy is shifted right and down so it shows as a shaded edge behind the
                // star. Restoring the canvas undoes the shift before the top star and the glint
                // are drawn.
                c.Save();
                c.Translate(1.5f, 2f);
                c.DrawPath(star, emboss);
                c.Restore();
                using var top = Canvas.Fill(CoinTop);
                c.DrawPath(star, top);
            }
            Gloss.Glint(c, new SKRect(cx - 30, cy - 40, cx - 6, cy - 26), 0xB0, 2.5f);
        });
    }
}
