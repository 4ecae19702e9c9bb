/*
 * Paints one dialog frame in the colours the caller gives, as a nine-slice image. The layers go
 * from the outside in: shadow, rim, face, inner shade, two gold rules and a star in each corner.
 * Each rectangle is derived from the one before by a negative Inflate, so moving the outer one
 * moves everything inside it.
 */
using Miravendol.Desktop.Art.Kit;
using static Miravendol.Desktop.Art.Kit.ArtPalette;
using SkiaSharp;

namespace Miravendol.Desktop.Art;

/// <summary>Dialog frames: a parchment panel with a gilded rim, an inner rule and star ornaments in the corners.</summary>
internal static class PanelPainter
{
    public const int Size = 224;
    /// <summary>
    /// The corner slices must hold the whole star ornaments. The top left star is centred at (31,
    /// 29) with a reach of 11, so it ends at 42, well within 72. The stretchable middle is 224 - 2
    /// * 72 = 80 wide.
    /// </summary>
    public const float Border = 72;

    public static ArtImage Paint(string id, SKColor face, SKColor faceLow, SKColor rim, SKColor gold)
    {
        return Painting.Paint(id, Size, c =>
        {

            var outer = new SKRect(10, 8, Size - 10, Size - 14);
            GroundShadow.Cast(c, Shape.RoundRect(new SKRect(outer.Left, outer.Top + 6, outer.Right, outer.Bottom + 6), 36, 36), ShadowDeep.WithAlpha(0x70), 6);

            using (var rimPaint = Canvas.Fill(rim))
            {
                rimPaint.Shader = Canvas.Vertical(outer, Canvas.Mix(rim, SKColors.White, 0.25f), rim);
                c.DrawRoundRect(outer, 36, 36, rimPaint);
            }

            // Shrinking by 9 on each side is what leaves the rim visible as a band of that width.
            var faceRect = SKRect.Inflate(outer, -9, -9);
            using (var facePaint = Canvas.Fill(face))
            {
                facePaint.Shader = Canvas.Vertical(faceRect, face, faceLow);
                c.DrawRoundRect(faceRect, 28, 28, facePaint);
            }

            // A soft inner shade under the rim makes the face look set into the frame.
            using (var inner = Canvas.Stroke(SKColors.Black.WithAlpha(0x30), 6))
            {
                // This goes on after the face, which would otherwise cover it. The blur softens
                // the stroke on both sides, so a little of the shade also falls on the rim.
                inner.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
                c.DrawRoundRect(SKRect.Inflate(faceRect, -2, -2), 27, 27, inner);
            }

            using (var goldLine = Canvas.Stroke(gold, 2.5f))
                c.DrawRoundRect(SKRect.Inflate(faceRect, -12, -12), 18, 18, goldLine);
            using (var fine = Canvas.Stroke(gold.WithAlpha(0x90), 1.2f))
                c.DrawRoundRect(SKRect.Inflate(faceRect, -17, -17), 14, 14, fine);

            using var star = Canvas.Fill(gold);
            using var starEdge = Canvas.Stroke(Canvas.Mix(rim, SKColors.Black, 0.3f), 1.2f);
            // The stars use the same inset of 12 as the main gold rule, so each sits where the
            // rule's straight sides would meet if its corners were not rounded. They are drawn
            // last, on top of the rule.
            foreach (var (x, y) in new[] { (faceRect.Left + 12, faceRect.Top + 12), (faceRect.Right - 12, faceRect.Top + 12),
                                            (faceRect.Left + 12, faceRect.Bottom - 12), (faceRect.Right - 12, faceRect.Bottom - 12) })
            {
                using var path = Canvas.EightPointStar(x, y, 11, 5.5f);
                c.DrawPath(path, star);
                c.DrawPath(path, starEdge);
            }
        }, Border);
    }
}
