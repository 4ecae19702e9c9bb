/*
 * Draws button images and a flame in code, layer by layer on a Skia canvas. Each public method
 * hands Painting.Paint an id, a canvas size and a drawing callback, and returns the resulting
 * ArtImage. Hint, Notebook and Question call Face first and then put their icon over it, so the
 * icon coordinates are offsets from the shared centre Cx, Cy. Flame has its own canvas size and
 * stacks three DrawTongue shapes instead. The only shared state is constants and read-only
 * colours, so within a callback it is the drawing order that matters: later shapes cover earlier
 * ones.
 */
using Miravendol.Desktop.Art.Kit;
using static Miravendol.Desktop.Art.Kit.ArtPalette;
using SkiaSharp;

namespace Miravendol.Desktop.Art;

/// <summary>The level screen's round side buttons (the hint lamp and the extra-word notebook) and the hint's flame.</summary>
internal static class PuzzleButtonPainter
{
    internal const int Size = 192;
    /// <summary>
    /// The centre sits 4 above the middle of the 192 canvas to leave room below: the disc spans y
    /// 14 to 170, the lip drawn 6 lower reaches 176 and the shadow's circle 9 lower reaches 179.
    /// </summary>
    internal const float Cx = 96, Cy = 92, R = 78;

    /// <summary>
    /// The three-byte constructor gives full opacity; where a colour has to be translucent,
    /// WithAlpha is applied at the point of use.
    /// </summary>
    private static readonly SKColor HintLight = new(0xF2, 0x7A, 0x4A);
    private static readonly SKColor HintDark = new(0xB8, 0x32, 0x22);
    private static readonly SKColor HintLip = new(0x7A, 0x1A, 0x12);
    private static readonly SKColor HintGradientFrom = new(0xFF, 0xFF, 0xE0);
    private static readonly SKColor HintGradientMid = new(0xFF, 0xE0, 0x6A);
    private static readonly SKColor HintGradientTo = new(0xF0, 0xA8, 0x2A);
    private static readonly SKColor HintGlow = new(0xFF, 0xF0, 0x90);
    private static readonly SKColor HintCap = new(0xE8, 0xE0, 0xD0);
    private static readonly SKColor HintFilament = new(0xC8, 0x6A, 0x10);
    private static readonly SKColor NotebookLight = new(0x5E, 0xD0, 0xC4);
    private static readonly SKColor NotebookDark = new(0x16, 0x80, 0x86);
    private static readonly SKColor NotebookLip = new(0x0C, 0x4E, 0x56);
    private static readonly SKColor NotebookShadow = new(0x00, 0x20, 0x20);
    private static readonly SKColor NotebookBodyTop = new(0xC8, 0x4A, 0x3A);
    private static readonly SKColor NotebookBodyBottom = new(0x8A, 0x22, 0x22);
    private static readonly SKColor NotebookSpine = new(0x6A, 0x16, 0x18);
    private static readonly SKColor NotebookGold = new(0xF8, 0xD0, 0x60);
    private static readonly SKColor QuestionLight = new(0xB8, 0x8A, 0xE8);
    private static readonly SKColor QuestionDark = new(0x6A, 0x3A, 0xA8);
    private static readonly SKColor QuestionLip = new(0x42, 0x1E, 0x6E);
    private static readonly SKColor QuestionShadow = new(0x20, 0x00, 0x30);
    private static readonly SKColor QuestionBody = new(0xFF, 0xF8, 0xEC);
    private static readonly SKColor FlameGlow = new(0xFF, 0x90, 0x20);
    /// <summary>
    /// In these pairs Colours1 is the base of a tongue and Colours2 its tip. The plain pair is the
    /// outer tongue, Alt the middle one and Alt2 the innermost.
    /// </summary>
    private static readonly SKColor FlameColours1 = new(0xFF, 0x5A, 0x1A);
    private static readonly SKColor FlameColours2 = new(0xE8, 0x2A, 0x12);
    private static readonly SKColor FlameColours1Alt = new(0xFF, 0xB0, 0x2A);
    private static readonly SKColor FlameColours2Alt = new(0xFF, 0x70, 0x1A);
    private static readonly SKColor FlameColours1Alt2 = new(0xFF, 0xFA, 0xC0);
    private static readonly SKColor FlameColours2Alt2 = new(0xFF, 0xD0, 0x50);

    /// <summary>The hint button: a glowing lamp on a deep red face.</summary>
    public static ArtImage Hint(string id)
    {
        return Painting.Paint(id, Size, c =>
        {
            // Has to come first, since the face's disc would cover an icon painted before it.
            Face(c, HintLight, HintDark, HintLip);
            // The bulb.
            using var glass = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(new SKPoint(Cx - 8, Cy - 22), 48,
                    [HintGradientFrom, HintGradientMid, HintGradientTo],
                    [0f, 0.55f, 1f], SKShaderTileMode.Clamp),
            };
            // Painted before the bulb and 2 wider in radius (34 against 32), so the bulb covers
            // its middle and the glow shows around the edge.
            Gloss.Halo(c, Shape.Circle(Cx, Cy - 12, 34), HintGlow.WithAlpha(0xA0), 8);
            c.DrawCircle(Cx, Cy - 12, 32, glass);
            // The neck's top edge is at y 102, inside the bulb, which reaches down to 112. The
            // bulb is about 23 wide on either side there and the neck only 20, so its top corners
            // stay hidden. It reuses the glass paint, whose gradient is fixed to canvas
            // coordinates, so the shading runs on from bulb to neck.
            using var neck = new SKPath();
            neck.MoveTo(Cx - 20, Cy + 10);
            neck.LineTo(Cx + 20, Cy + 10);
            neck.LineTo(Cx + 14, Cy + 26);
            neck.LineTo(Cx - 14, Cy + 26);
            neck.Close();
            c.DrawPath(neck, glass);
            using var cap = Canvas.Fill(HintCap);
            c.DrawRoundRect(new SKRect(Cx - 15, Cy + 27, Cx + 15, Cy + 37), 3, 3, cap);
            c.DrawRoundRect(new SKRect(Cx - 12, Cy + 39, Cx + 12, Cy + 47), 3, 3, cap);
            using var filament = Canvas.Stroke(HintFilament.WithAlpha(0xC0), 3);
            // Left open on purpose of its shape: it is stroked as a wire, and closing it would add
            // a line along the bottom.
            using var zig = new SKPath();
            zig.MoveTo(Cx - 10, Cy + 8);
            zig.LineTo(Cx - 5, Cy - 14);
            zig.LineTo(Cx, Cy - 4);
            zig.LineTo(Cx + 5, Cy - 14);
            zig.LineTo(Cx + 10, Cy + 8);
            c.DrawPath(zig, filament);
        });
    }

    /// <summary>The notebook button: a small bound book with a gilded star on a turquoise face.</summary>
    public static ArtImage Notebook(string id)
    {
        return Painting.Paint(id, Size, c =>
        {
            Face(c, NotebookLight, NotebookDark, NotebookLip);
            var cover = new SKRect(Cx - 34, Cy - 42, Cx + 34, Cy + 40);
            GroundShadow.Cast(c, Shape.RoundRect(new SKRect(cover.Left + 3, cover.Top + 5, cover.Right + 3, cover.Bottom + 5), 8, 8), NotebookShadow.WithAlpha(0x80), 4);
            // The pages are the cover's rectangle moved 6 right and 4 down. The cover is painted
            // next, so only a strip along the right and bottom remains visible.
            using (var pages = Canvas.Fill(Parchment))
                c.DrawRoundRect(new SKRect(cover.Left + 6, cover.Top + 4, cover.Right + 6, cover.Bottom + 4), 7, 7, pages);
            using (var body = Canvas.Fill(SKColors.Brown))
            {
                // Once a shader is set it supplies the colour, so the brown given to Fill does not
                // show.
                body.Shader = Canvas.Vertical(cover, NotebookBodyTop, NotebookBodyBottom);
                c.DrawRoundRect(cover, 8, 8, body);
            }
            using (var spine = Canvas.Fill(NotebookSpine))
                c.DrawRect(new SKRect(cover.Right - 12, cover.Top, cover.Right - 4, cover.Bottom), spine);
            GildedRim.Draw(c, Shape.RoundRect(SKRect.Inflate(cover, -8, -8), 4, 4), 2.5f, Gold);
            // The spine takes x 118 to 126, which leaves the open part of the cover centred on x
            // 90. Moving the star 4 left of the middle, to 92, brings it near that centre.
            using var star = Canvas.EightPointStar(cover.MidX - 4, cover.MidY, 16, 8);
            using var gold = Canvas.Fill(NotebookGold);
            c.DrawPath(star, gold);
        });
    }

    /// <summary>The "ask a friend" button: a speech bubble on a violet face.</summary>
    public static ArtImage Question(string id)
    {
        return Painting.Paint(id, Size, c =>
        {
            Face(c, QuestionLight, QuestionDark, QuestionLip);
            var bubble = new SKRect(Cx - 40, Cy - 36, Cx + 40, Cy + 22);
            using var path = new SKPath();
            path.AddRoundRect(bubble, 18, 18);
            path.MoveTo(Cx + 10, bubble.Bottom - 2);
            path.LineTo(Cx + 26, bubble.Bottom + 20);
            path.LineTo(Cx + 28, bubble.Bottom - 2);
            path.Close();
            // The shadow is cast from the same path as the body, so a change to the bubble or its
            // tail carries over to both.
            GroundShadow.Cast(c, Shape.Path(path), QuestionShadow.WithAlpha(0x80), 4);
            using (var body = Canvas.Fill(QuestionBody))
                c.DrawPath(path, body);
            using var dot = Canvas.Fill(QuestionDark);
            // Gives dots at x 74, 96 and 118; with radius 7.5 they are 7 apart.
            for (int i = -1; i <= 1; i++)
                c.DrawCircle(Cx + i * 22, bubble.MidY, 7.5f, dot);
        });
    }

    /// <summary>The flame that burns over the hint button when it calls for attention.</summary>
    public static ArtImage Flame(string id)
    {
        const int w = 128, h = 160;
        return Painting.Paint(id, w, h, c =>
        {
            Gloss.Halo(c, Shape.Oval(new SKRect(24, 40, 104, 150)), FlameGlow.WithAlpha(0xA0), 14);
            // Largest first, because each tongue covers part of the one before. The tips are at y
            // 22, 52 and 88, while the bottoms rise by only 2 each time, so the inner tongues sit
            // low in the flame and the outer colour shows mostly above and beside them.
            DrawTongue(c, 64, 150, 46, 128, [FlameColours1, FlameColours2]);
            DrawTongue(c, 64, 148, 32, 96, [FlameColours1Alt, FlameColours2Alt]);
            DrawTongue(c, 64, 146, 18, 58, [FlameColours1Alt2, FlameColours2Alt2]);
        });
    }

    /// <summary>
    /// Builds one closed teardrop: down the right side from the tip, round the base, and back up
    /// the left. The colours run evenly from the base to the tip, and the array must not be empty
    /// because its first entry is read directly.
    /// </summary>
    private static void DrawTongue(SKCanvas c, float x, float bottom, float halfWidth, float height, SKColor[] colours)
    {
        using var path = new SKPath();
        path.MoveTo(x, bottom - height);
        path.CubicTo(x + halfWidth * 0.3f, bottom - height * 0.65f, x + halfWidth * 1.25f, bottom - height * 0.45f, x + halfWidth, bottom - halfWidth * 0.6f);
        // Starts at the right and sweeps 180 degrees clockwise through the bottom to the left. The
        // final false joins the arc to the current point instead of starting a new contour, which
        // keeps the outline in one piece.
        path.ArcTo(new SKRect(x - halfWidth, bottom - halfWidth * 1.6f, x + halfWidth, bottom), 0, 180, false);
        path.CubicTo(x - halfWidth * 1.25f, bottom - height * 0.45f, x - halfWidth * 0.3f, bottom - height * 0.65f, x, bottom - height);
        path.Close();
        using var paint = Canvas.Fill(colours[0]);
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(x, bottom), new SKPoint(x, bottom - height), colours, SKShaderTileMode.Clamp);
        c.DrawPath(path, paint);
    }

    // A raised round face with a gilded rim; the caller paints the icon over it.
    internal static void Face(SKCanvas c, SKColor light, SKColor dark, SKColor lip)
    {
        // Built from the back forwards: shadow, lip, body, rim, gloss. The lip is the same circle
        // as the body but 6 lower, so the body hides all of it except a crescent at the bottom
        // that reads as thickness.
        GroundShadow.Cast(c, Shape.Circle(Cx, Cy + 9, R), Shadow.WithAlpha(0x70), 7);
        using (var under = Canvas.Fill(lip))
            c.DrawCircle(Cx, Cy + 6, R, under);
        // The light comes from the upper left, at (76, 64). The far edge of the disc is about 112
        // from there and the gradient's radius is 117, so the shading is still changing right up
        // to the edge.
        using (var body = new SKPaint
               {
                   IsAntialias = true,
                   Shader = SKShader.CreateRadialGradient(new SKPoint(Cx - 20, Cy - 28), R * 1.5f, [light, dark], SKShaderTileMode.Clamp),
               })
            c.DrawCircle(Cx, Cy, R, body);
        GildedRim.Draw(c, Shape.Circle(Cx, Cy, R - 3), 5, Gold);
        // The gloss area runs from about y 20 to y 83, which keeps it in the upper half of the
        // face, above the centre at 92.
        Gloss.Dome(c, new SKRect(Cx - R * 0.7f, Cy - R * 0.92f, Cx + R * 0.7f, Cy - R * 0.12f), Cy - R, Cy - 8, 0x60);
    }
}
