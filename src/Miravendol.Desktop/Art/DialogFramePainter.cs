/*
 * Paints a dialog's background as one square picture, working from the outside inwards because
 * later shapes cover the middle of earlier ones. Paint hands Painting.Paint a drawing callback and
 * the border width. Inside the callback the band is derived from the outer rectangle and the face
 * from the band, so moving the outer rectangle carries the layers with it. Medallion runs last,
 * once per corner, because the ornaments lie over the band and its rules.
 */
using Miravendol.Desktop.Art.Kit;
using static Miravendol.Desktop.Art.Kit.ArtPalette;
using SkiaSharp;

namespace Miravendol.Desktop.Art;

/// <summary>
/// The dialog frame: a walnut rim around a lapis band between gold rules, with an eight-pointed star
/// medallion in each corner (corners do not stretch), and a parchment face with a soft vignette.
/// </summary>
internal static class DialogFramePainter
{
    public const int Size = 256;
    /// <summary>
    /// Has to reach past the corner ornament, or stretching would distort it. The left medallion
    /// discs end 46 pixels from the edge (centre 30, radius 16) and the face's rounded corner ends
    /// at 57 (43 + 14), both inside 92.
    /// </summary>
    public const float Border = 92;

    private static readonly SKColor DialogFrameInner = new(0x6A, 0x3A, 0x10);
    private static readonly SKColor MedallionStarFrom = new(0xFF, 0xE4, 0x8E);

    public static ArtImage Paint(string id)
    {
        return Painting.Paint(id, Size, c =>
        {

            var outer = new SKRect(8, 6, Size - 8, Size - 12);
            GroundShadow.Cast(c, Shape.RoundRect(new SKRect(outer.Left, outer.Top + 7, outer.Right, outer.Bottom + 7), 40, 40), Shadow.WithAlpha(0x80), 6);

            // Walnut rim.
            using (var rim = Canvas.Fill(Walnut))
            {
                rim.Shader = Canvas.Vertical(outer, WalnutLight, Walnut);
                c.DrawRoundRect(outer, 40, 40, rim);
            }
            GildedRim.Draw(c, Shape.RoundRect(SKRect.Inflate(outer, -1.5f, -1.5f), 38, 38), 2.5f, GoldDeep);

            // Lapis band between two gold rules.
            var band = SKRect.Inflate(outer, -10, -10);
            using (var bandPaint = Canvas.Fill(Lapis))
            {
                bandPaint.Shader = Canvas.Vertical(band, LapisLight, Lapis);
                c.DrawRoundRect(band, 32, 32, bandPaint);
            }
            using (var rule = Canvas.Stroke(GoldBurnished, 3f))
            {
                // A stroke is centred on its path, so insetting by half of the 3-pixel width puts
                // the rule's outer edge exactly on the band's edge.
                c.DrawRoundRect(SKRect.Inflate(band, -1.5f, -1.5f), 31, 31, rule);
                c.DrawRoundRect(SKRect.Inflate(band, -22, -22), 16, 16, rule);
            }
            GildedRim.Draw(c, Shape.RoundRect(SKRect.Inflate(band, -12, -12), 22, 22), 1.2f, GoldBurnished.WithAlpha(0x90));

            // Parchment face.
            var face = SKRect.Inflate(band, -25, -25);
            using (var facePaint = Canvas.Fill(Parchment))
            {
                facePaint.Shader = Canvas.Vertical(face, Parchment, ParchmentShade);
                c.DrawRoundRect(face, 14, 14, facePaint);
            }
            using (var inner = Canvas.Stroke(DialogFrameInner.WithAlpha(0x50), 7))
            {
                inner.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
                // Runs 2 pixels outside the face and blurs both ways, so it darkens the seam with
                // the band as well as the parchment's edge; it has to follow both fills.
                c.DrawRoundRect(SKRect.Inflate(face, 2, 2), 15, 15, inner);
            }
            GildedRim.Draw(c, Shape.RoundRect(SKRect.Inflate(face, -7, -7), 9, 9), 1.5f, GoldDeep.WithAlpha(0xB0));

            // Star medallions in the corners, over the band.
            float m = band.Left + 12;
            // Size - m mirrors the left column only because the side margins are equal: 256 - 30 =
            // 226, the same as band.Right - 12. The top and bottom margins differ (6 and 12), so
            // the rows are measured from the band.
            foreach (var (x, y) in new[] { (m, band.Top + 12), (Size - m, band.Top + 12), (m, band.Bottom - 12), (Size - m, band.Bottom - 12) })
                Medallion(c, x, y);
            // Small lozenges halfway along the inner rule's corners keep the eye on the ornament.
        }, Border);
    }

    private static void Medallion(SKCanvas c, float x, float y)
    {
        using (var disc = Canvas.Fill(Walnut))
        {
            disc.Shader = SKShader.CreateRadialGradient(new SKPoint(x - 3, y - 3), 17,
                [WalnutLight, Walnut], SKShaderTileMode.Clamp);
            c.DrawCircle(x, y, 16, disc);
        }
        GildedRim.Draw(c, Shape.Circle(x, y, 16), 2.5f, GoldBurnished);
        using var star = Canvas.EightPointStar(x, y, 13, 6.5f);
        using (var fill = Canvas.Fill(GoldBurnished))
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(x - 12, y - 12), new SKPoint(x + 12, y + 12),
                [MedallionStarFrom, GoldDeep], SKShaderTileMode.Clamp);
            c.DrawPath(star, fill);
        }
        using (var dot = Canvas.Fill(LapisLight))
            c.DrawCircle(x, y, 3.2f, dot);
    }
}
