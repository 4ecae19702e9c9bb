/*
 * Paints the letter tiles and board cells as layers: a shadow or halo first, then a shaded body,
 * then the edge work. LetterTile takes its colours from the caller, whereas Cell picks one of two
 * fixed looks by its flag.
 */
using Miravendol.Desktop.Art.Kit;
using static Miravendol.Desktop.Art.Kit.ArtPalette;
using SkiaSharp;

namespace Miravendol.Desktop.Art;

/// <summary>Round letter tiles with a soft drop shadow, and the rounded cells of the board.</summary>
internal static class TilePainter
{
    private static readonly SKColor CellGlow = new(0xFF, 0xC8, 0x50);
    private static readonly SKColor CellBodyTop = new(0xFF, 0xD7, 0x6E);
    private static readonly SKColor CellBodyBottom = new(0xE8, 0x8A, 0x22);
    private static readonly SKColor CellEdge = new(0xFF, 0xF1, 0xC0);
    private static readonly SKColor CellBodyTop2 = new(0xFF, 0xFA, 0xEE);
    private static readonly SKColor CellBodyBottom2 = new(0xF0, 0xE0, 0xC8);
    private static readonly SKColor CellInset = new(0x80, 0x50, 0x20);

    public static ArtImage LetterTile(string id, SKColor light, SKColor dark, SKColor rim)
    {
        const int size = 176;
        return Painting.Paint(id, size, c =>
        {
            // The centre sits 4 above the middle to leave room for the shadow, which is cast 8
            // lower and reaches y 164 of 176.
            const float cx = size / 2f, cy = size / 2f - 4, r = 72;

            GroundShadow.Cast(c, Shape.Circle(cx, cy + 8, r), ShadowDeep.WithAlpha(0x80), 7);

            using (var body = Canvas.Fill(light))
            {
                // The light point is 30 from the centre, so the farthest rim point is 102 away.
                // The reach of 108 just covers that, and the shading gets almost to the dark
                // colour at the lower right.
                body.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - 18, cy - 24), r * 1.5f, [light, dark], SKShaderTileMode.Clamp);
                c.DrawCircle(cx, cy, r, body);
            }
            // Half the stroke's width is taken off the radius, so its outer side ends flush with
            // the body.
            using (var edge = Canvas.Stroke(rim, 3))
                c.DrawCircle(cx, cy, r - 1.5f, edge);
            Gloss.Dome(c, new SKRect(cx - r * 0.7f, cy - r * 0.92f, cx + r * 0.7f, cy - r * 0.05f), cy - r, cy, 0x90, strength: 0x60);
        });
    }

    public static ArtImage Cell(string id, bool filled)
    {
        const int size = 144;
        return Painting.Paint(id, size, c =>
        {
            // Both states use this rect, so a cell keeps its place and size when it changes from
            // empty to filled.
            var rect = new SKRect(16, 14, size - 16, size - 18);

            if (filled)
            {
                // The halo has to come before the body, which covers its middle and leaves only
                // the spill around the edge.
                Gloss.Halo(c, Shape.RoundRect(SKRect.Inflate(rect, 3, 3), 24, 24), CellGlow.WithAlpha(0xB0), 9);
                using (var body = Canvas.Fill(SKColors.Orange))
                {
                    body.Shader = Canvas.Vertical(rect, CellBodyTop, CellBodyBottom);
                    c.DrawRoundRect(rect, 20, 20, body);
                }
                // The radius shrinks with the inset, 20 - 2 = 18, which keeps the corners
                // concentric with the body's.
                using (var edge = Canvas.Stroke(CellEdge, 3))
                    c.DrawRoundRect(SKRect.Inflate(rect, -2, -2), 18, 18, edge);
            }
            else
            {
                GroundShadow.Cast(c, Shape.RoundRect(new SKRect(rect.Left, rect.Top + 4, rect.Right, rect.Bottom + 4), 20, 20), Shadow.WithAlpha(0x50), 4);
                using (var body = Canvas.Fill(SKColors.White))
                {
                    body.Shader = Canvas.Vertical(rect, CellBodyTop2.WithAlpha(0xF0), CellBodyBottom2.WithAlpha(0xF0));
                    c.DrawRoundRect(rect, 20, 20, body);
                }
                using (var inset = Canvas.Stroke(CellInset.WithAlpha(0x50), 3))
                {
                    // Blurring this stroke just inside the edge makes the empty cell look sunken.
                    inset.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2);
                    c.DrawRoundRect(SKRect.Inflate(rect, -3, -3), 17, 17, inset);
                }
            }
        });
    }
}
