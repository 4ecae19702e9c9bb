/*
 * Paints one button image with its shadow, lip, face, gloss and edge, taking the colours and
 * pressed state from the caller.
 */
using Miravendol.Desktop.Art.Kit;
using static Miravendol.Desktop.Art.Kit.ArtPalette;
using SkiaSharp;

namespace Miravendol.Desktop.Art;

/// <summary>Rounded buttons with a raised lip; the pressed face sits lower with the lip gone.</summary>
internal static class ButtonPainter
{
    public const int Width = 200, Height = 120;
    /// <summary>
    /// Equals the 10-pixel margin plus the 38-pixel corner radius, so the rounded corners stay in
    /// the unstretched part of the nine-slice.
    /// </summary>
    public const float Border = 48;

    public static ArtImage Paint(string id, SKColor top, SKColor bottom, SKColor lip, bool pressed)
    {
        return Painting.Paint(id, Width, Height, c =>
        {
            // Pressing only moves the face: it spans y = 10 to 102 when raised and 16 to 108 when
            // pressed, 92 tall either way. The lip ends at 110 in both states, showing 8 pixels or
            // 2, so swapping images does not shift the base.
            var lift = pressed ? 2f : 8f;
            var face = new SKRect(10, 10 + (8 - lift), Width - 10, Height - 10 - lift);
            var radius = 38f;

            GroundShadow.Cast(c, Shape.RoundRect(new SKRect(face.Left, face.Top + lift + 2, face.Right, face.Bottom + lift + 2), radius, radius), Shadow.WithAlpha(0x60), 5);
            using (var lipPaint = Canvas.Fill(lip))
                c.DrawRoundRect(new SKRect(face.Left, face.Top + lift, face.Right, face.Bottom + lift), radius, radius, lipPaint);
            using (var body = Canvas.Fill(top))
            {
                body.Shader = Canvas.Vertical(face, pressed ? Canvas.Mix(top, bottom, 0.4f) : top, bottom);
                c.DrawRoundRect(face, radius, radius, body);
            }
            Gloss.Band(c, new SKRect(face.Left + 14, face.Top + 6, face.Right - 14, face.MidY - 4), 24, (byte)(pressed ? 0x30 : 0x70));
            using (var edge = Canvas.Stroke(Canvas.Mix(top, SKColors.White, 0.5f).WithAlpha(0xA0), 2))
                c.DrawRoundRect(SKRect.Inflate(face, -1, -1), radius - 1, radius - 1, edge);
        }, Border);
    }
}
