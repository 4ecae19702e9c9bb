/*
 * Draws round icons in two steps: Paint lays down the medallion, moves the origin to its centre
 * and calls a glyph method to draw the pictogram, then adds a red slash if asked. Each glyph
 * method therefore works in coordinates around (0, 0) and receives two ready paints, fill and
 * stroke, which Paint creates and disposes. A new pictogram needs just another method with that
 * signature.
 */
using Miravendol.Desktop.Art.Kit;
using static Miravendol.Desktop.Art.Kit.ArtPalette;
using SkiaSharp;

namespace Miravendol.Desktop.Art;

/// <summary>Round gold-rimmed medallions with the settings pictograms (sound, music, camera, gear, tick) in walnut ink.</summary>
internal static class ShellIconPainter
{
    private const int Size = 128;

    private static readonly SKColor ShellIconFace1 = new(0xFF, 0xFB, 0xEE);
    private static readonly SKColor ShellIconSlash = new(0xC8, 0x2E, 0x2A);
    private static readonly SKColor CameraLens = new(0xFF, 0xF4, 0xDA);
    private static readonly SKColor GearHole = new(0xF8, 0xEA, 0xCC);

    public static ArtImage Paint(string id, Action<SKCanvas, SKPaint, SKPaint> glyph, bool crossed)
    {
        return Painting.Paint(id, Size, c =>
        {
            const float cx = 64, cy = 62, r = 54;

            new Medallion(cx, cy, r)
            {
                ShadowColour = ShadowDeep.WithAlpha(0x70),
                Ring = [GoldHighlight, GoldDeep],
                Inset = 7,
                Face = [ShellIconFace1, ParchmentShade],
                Light = new SKPoint(-10, -14),
            }.Draw(c);

            // A crossed icon is drawn at about half opacity, so the slash stands out against it.
            using var fill = Canvas.Fill(crossed ? Walnut.WithAlpha(0x80) : Walnut);
            using var stroke = Canvas.Stroke(crossed ? Walnut.WithAlpha(0x80) : Walnut, 7);
            stroke.StrokeCap = SKStrokeCap.Round;
            // Save and Restore confine the move to the glyph; the slash below uses full canvas
            // coordinates and would land off centre without the Restore.
            c.Save();
            c.Translate(cx, cy);
            glyph(c, fill, stroke);
            c.Restore();

            if (crossed)
                using (var slash = Canvas.Stroke(ShellIconSlash, 9))
                {
                    slash.StrokeCap = SKStrokeCap.Round;
                    c.DrawLine(cx - 30, cy - 30, cx + 30, cy + 30, slash);
                }
        });
    }

    /// <summary>
    /// The waves are arcs from -50 to 50 degrees, where 0 points right, so they open away from the
    /// speaker. AddArc starts a new contour each time, so the two are not joined.
    /// </summary>
    public static void Sound(SKCanvas c, SKPaint fill, SKPaint stroke)
    {
        using var speaker = new SKPath();
        speaker.MoveTo(-26, -9);
        speaker.LineTo(-14, -9);
        speaker.LineTo(2, -24);
        speaker.LineTo(2, 24);
        speaker.LineTo(-14, 9);
        speaker.LineTo(-26, 9);
        speaker.Close();
        c.DrawPath(speaker, fill);
        using var wave = new SKPath();
        wave.AddArc(new SKRect(-6, -16, 18, 16), -50, 100);
        wave.AddArc(new SKRect(-10, -28, 30, 28), -50, 100);
        // Glyphs may change the width freely, because Paint makes a new stroke for each call.
        stroke.StrokeWidth = 6;
        c.DrawPath(wave, stroke);
    }

    public static void Music(SKCanvas c, SKPaint fill, SKPaint stroke)
    {
        c.DrawOval(new SKRect(-28, 10, -6, 28), fill);
        c.DrawOval(new SKRect(4, 4, 26, 22), fill);
        stroke.StrokeWidth = 6;
        // Each stem stands 2 pixels inside the right edge of its note head, -6 and 26, so the two
        // shapes merge.
        c.DrawLine(-8, 18, -8, -22, stroke);
        c.DrawLine(24, 12, 24, -28, stroke);
        using var beam = new SKPath();
        beam.MoveTo(-8, -22);
        beam.LineTo(24, -30);
        beam.LineTo(24, -20);
        beam.LineTo(-8, -12);
        beam.Close();
        c.DrawPath(beam, fill);
    }

    public static void Camera(SKCanvas c, SKPaint fill, SKPaint stroke)
    {
        using var body = new SKPath();
        body.AddRoundRect(new SKRect(-30, -16, 30, 24), 8, 8);
        // Sharing one path with the body means the overlap between y -16 and -14 is painted once,
        // even with a translucent fill.
        body.AddRect(new SKRect(-12, -24, 12, -14));
        c.DrawPath(body, fill);
        using var lens = Canvas.Fill(CameraLens);
        c.DrawCircle(0, 4, 13, lens);
        c.DrawCircle(0, 4, 7, fill);
    }

    /// <summary>
    /// The teeth reach from 18 to 34 pixels out and the disc has radius 24, so they overlap by 6
    /// and stand out by 10.
    /// </summary>
    public static void Gear(SKCanvas c, SKPaint fill, SKPaint stroke)
    {
        using var gear = new SKPath();
        for (int i = 0; i < 8; i++)
        {
            // Without the Restore the rotations would add up to 0, 45, 135, 270 and so on, instead
            // of even steps of 45 degrees.
            c.Save();
            c.RotateDegrees(i * 45);
            c.DrawRoundRect(new SKRect(-7, -34, 7, -18), 3, 3, fill);
            c.Restore();
        }
        c.DrawCircle(0, 0, 24, fill);
        using var hole = Canvas.Fill(GearHole);
        c.DrawCircle(0, 0, 10, hole);
    }

    public static void Check(SKCanvas c, SKPaint fill, SKPaint stroke)
    {
        stroke.StrokeWidth = 10;
        using var tick = new SKPath();
        tick.MoveTo(-24, 2);
        tick.LineTo(-6, 20);
        tick.LineTo(26, -18);
        c.DrawPath(tick, stroke);
    }
}
