/*
 * Draws a ribbon 760 by 170 pixels on the canvas that Painting.Paint hands to the callback. Later
 * shapes cover earlier ones, so the order carries the look: tails and folds go down first, the
 * arched band then hides the tails' inner ends, and the fine lines, sheen and stars finish it. The
 * two halves mirror each other through side or through x values measured from Width.
 */
using Miravendol.Desktop.Art.Kit;
using static Miravendol.Desktop.Art.Kit.ArtPalette;
using SkiaSharp;

namespace Miravendol.Desktop.Art;

/// <summary>The title ribbon: a turquoise band with gold edges and folded tails, like a tiled cartouche.</summary>
internal static class RibbonPainter
{
    public const int Width = 760, Height = 170;

    private static readonly SKColor RibbonBandFrom = new(0x3F, 0xB4, 0xB6);

    private static readonly SKColor Teal = new(0x1E, 0x8C, 0x93);
    private static readonly SKColor TailDark = new(0x0B, 0x40, 0x48);

    public static ArtImage Paint(string id)
    {
        return Painting.Paint(id, Width, Height, c =>
        {

            // Tails behind the band, one each side, notched like a swallow's tail.
            foreach (var side in new[] { -1, 1 })
            {
                // The tail spans x 8 to 120 on the left and 640 to 752 on the right. It reaches 24
                // pixels under the band, whose ends stand at 96 and 664; if it stopped short of
                // them, a gap would show.
                float edge = side < 0 ? 8 : Width - 8;
                float inner = side < 0 ? 120 : Width - 120;
                using var tail = new SKPath();
                tail.MoveTo(inner, 50);
                tail.LineTo(edge, 50);
                // Multiplying by -38 turns the notch inward on both sides: 8 + 38 = 46 on the
                // left, 752 - 38 = 714 on the right.
                tail.LineTo(edge + side * -38, 95);
                tail.LineTo(edge, 140);
                tail.LineTo(inner, 140);
                tail.Close();
                GroundShadow.Cast(c, Shape.Path(tail), SKColors.Black.WithAlpha(0x60), 5, offset: new SKPoint(0, 5));
                using (var fill = Canvas.Fill(TurquoiseDeep))
                    c.DrawPath(tail, fill);
                GildedRim.Draw(c, Shape.Path(tail), 3, GoldDeep);
                // The fold where the tail goes behind the band.
                using var fold = new SKPath();
                float foldX = side < 0 ? 120 : Width - 120;
                // The triangle hangs from y 140 to 158, below the band's lower edge, so the band
                // drawn later does not hide it.
                fold.MoveTo(foldX, 140);
                fold.LineTo(foldX + side * -22, 140);
                fold.LineTo(foldX, 158);
                fold.Close();
                using var foldPaint = Canvas.Fill(TailDark);
                c.DrawPath(fold, foldPaint);
            }

            // The band, gently arched.
            using var bandPath = new SKPath();
            bandPath.MoveTo(96, 24);
            // A quadratic curve goes halfway to its control point, so the top edge rises from y 24
            // at the ends to 15 in the middle. The bottom edge goes from 140 to 131, which keeps
            // the band 116 deep at both places.
            bandPath.QuadTo(Width / 2f, 6, Width - 96, 24);
            bandPath.LineTo(Width - 96, 140);
            bandPath.QuadTo(Width / 2f, 122, 96, 140);
            bandPath.Close();
            GroundShadow.Cast(c, Shape.Path(bandPath), SKColors.Black.WithAlpha(0x70), 6, offset: new SKPoint(0, 6));
            using (var band = Canvas.Fill(Teal))
            {
                band.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 10), new SKPoint(0, 140),
                    [RibbonBandFrom, Teal, TurquoiseDeep], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
                c.DrawPath(bandPath, band);
            }
            GildedRim.Draw(c, Shape.Path(bandPath), 4, Gold);
            using (var inner = Canvas.Stroke(Gold.WithAlpha(0x90), 1.5f))
            {
                c.Save();
                c.Translate(0, 0);
                using var innerPath = new SKPath();
                innerPath.MoveTo(110, 34);
                innerPath.QuadTo(Width / 2f, 17, Width - 110, 34);
                // A second MoveTo starts a new contour, so one stroke draws both lines without
                // joining them.
                innerPath.MoveTo(110, 130);
                innerPath.QuadTo(Width / 2f, 113, Width - 110, 130);
                c.DrawPath(innerPath, inner);
                c.Restore();
            }
            // A soft sheen across the top half.
            using (var sheen = Canvas.Fill(SKColors.White))
            {
                // The fade reaches zero at y 80, just below the shape's lower corners at 78, so no
                // hard edge shows there.
                sheen.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 20), new SKPoint(0, 80),
                    [SKColors.White.WithAlpha(0x50), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
                using var top = new SKPath();
                top.MoveTo(100, 28);
                top.QuadTo(Width / 2f, 10, Width - 100, 28);
                top.LineTo(Width - 100, 78);
                top.QuadTo(Width / 2f, 62, 100, 78);
                top.Close();
                c.DrawPath(top, sheen);
            }
            // Gold stars at the band's ends.
            foreach (var x in new[] { 118f, Width - 118f })
            {
                using var star = Canvas.EightPointStar(x, 78, 15, 7);
                using var fill = Canvas.Fill(Gold);
                c.DrawPath(star, fill);
                using var edge = Canvas.Stroke(GoldDeep, 1.2f);
                c.DrawPath(star, edge);
            }
        });
    }
}
