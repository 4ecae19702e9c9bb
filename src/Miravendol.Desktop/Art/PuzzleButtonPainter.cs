using SkiaSharp;

namespace Miravendol.Desktop.Art;

/// <summary>The level screen's round side buttons (the hint lamp and the extra-word notebook) and the hint's flame.</summary>
internal static class PuzzleButtonPainter
{
    private const int Size = 192;
    internal const float Cx = 96, Cy = 92, R = 78;

    /// <summary>The hint button: a glowing lamp on a deep red face.</summary>
    public static ArtImage Hint(string id)
    {
        var bitmap = Face(new SKColor(0xF2, 0x7A, 0x4A), new SKColor(0xB8, 0x32, 0x22), new SKColor(0x7A, 0x1A, 0x12), out var c);
        using (c)
        {
            // The bulb.
            using var glass = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(new SKPoint(Cx - 8, Cy - 22), 48,
                    [new SKColor(0xFF, 0xFF, 0xE0), new SKColor(0xFF, 0xE0, 0x6A), new SKColor(0xF0, 0xA8, 0x2A)],
                    [0f, 0.55f, 1f], SKShaderTileMode.Clamp),
            };
            using (var halo = Canvas.Shadow(new SKColor(0xFF, 0xF0, 0x90, 0xA0), 8))
                c.DrawCircle(Cx, Cy - 12, 34, halo);
            c.DrawCircle(Cx, Cy - 12, 32, glass);
            using var neck = new SKPath();
            neck.MoveTo(Cx - 20, Cy + 10);
            neck.LineTo(Cx + 20, Cy + 10);
            neck.LineTo(Cx + 14, Cy + 26);
            neck.LineTo(Cx - 14, Cy + 26);
            neck.Close();
            c.DrawPath(neck, glass);
            using var cap = Canvas.Fill(new SKColor(0xE8, 0xE0, 0xD0));
            c.DrawRoundRect(new SKRect(Cx - 15, Cy + 27, Cx + 15, Cy + 37), 3, 3, cap);
            c.DrawRoundRect(new SKRect(Cx - 12, Cy + 39, Cx + 12, Cy + 47), 3, 3, cap);
            using var filament = Canvas.Stroke(new SKColor(0xC8, 0x6A, 0x10, 0xC0), 3);
            using var zig = new SKPath();
            zig.MoveTo(Cx - 10, Cy + 8);
            zig.LineTo(Cx - 5, Cy - 14);
            zig.LineTo(Cx, Cy - 4);
            zig.LineTo(Cx + 5, Cy - 14);
            zig.LineTo(Cx + 10, Cy + 8);
            c.DrawPath(zig, filament);
        }
        return new ArtImage(id, bitmap);
    }

    /// <summary>The notebook button: a small bound book with a gilded star on a turquoise face.</summary>
    public static ArtImage Notebook(string id)
    {
        var bitmap = Face(new SKColor(0x5E, 0xD0, 0xC4), new SKColor(0x16, 0x80, 0x86), new SKColor(0x0C, 0x4E, 0x56), out var c);
        using (c)
        {
            var cover = new SKRect(Cx - 34, Cy - 42, Cx + 34, Cy + 40);
            using (var drop = Canvas.Shadow(new SKColor(0x00, 0x20, 0x20, 0x80), 4))
                c.DrawRoundRect(new SKRect(cover.Left + 3, cover.Top + 5, cover.Right + 3, cover.Bottom + 5), 8, 8, drop);
            using (var pages = Canvas.Fill(new SKColor(0xFF, 0xF8, 0xE8)))
                c.DrawRoundRect(new SKRect(cover.Left + 6, cover.Top + 4, cover.Right + 6, cover.Bottom + 4), 7, 7, pages);
            using (var body = Canvas.Fill(SKColors.Brown))
            {
                body.Shader = Canvas.Vertical(cover, new SKColor(0xC8, 0x4A, 0x3A), new SKColor(0x8A, 0x22, 0x22));
                c.DrawRoundRect(cover, 8, 8, body);
            }
            using (var spine = Canvas.Fill(new SKColor(0x6A, 0x16, 0x18)))
                c.DrawRect(new SKRect(cover.Right - 12, cover.Top, cover.Right - 4, cover.Bottom), spine);
            using (var frame = Canvas.Stroke(new SKColor(0xF4, 0xC8, 0x5C), 2.5f))
                c.DrawRoundRect(SKRect.Inflate(cover, -8, -8), 4, 4, frame);
            using var star = Canvas.EightPointStar(cover.MidX - 4, cover.MidY, 16, 8);
            using var gold = Canvas.Fill(new SKColor(0xF8, 0xD0, 0x60));
            c.DrawPath(star, gold);
        }
        return new ArtImage(id, bitmap);
    }

    /// <summary>The "ask a friend" button: a speech bubble on a violet face.</summary>
    public static ArtImage Question(string id)
    {
        var bitmap = Face(new SKColor(0xB8, 0x8A, 0xE8), new SKColor(0x6A, 0x3A, 0xA8), new SKColor(0x42, 0x1E, 0x6E), out var c);
        using (c)
        {
            var bubble = new SKRect(Cx - 40, Cy - 36, Cx + 40, Cy + 22);
            using var path = new SKPath();
            path.AddRoundRect(bubble, 18, 18);
            path.MoveTo(Cx + 10, bubble.Bottom - 2);
            path.LineTo(Cx + 26, bubble.Bottom + 20);
            path.LineTo(Cx + 28, bubble.Bottom - 2);
            path.Close();
            using (var drop = Canvas.Shadow(new SKColor(0x20, 0x00, 0x30, 0x80), 4))
                c.DrawPath(path, drop);
            using (var body = Canvas.Fill(new SKColor(0xFF, 0xF8, 0xEC)))
                c.DrawPath(path, body);
            using var dot = Canvas.Fill(new SKColor(0x6A, 0x3A, 0xA8));
            for (int i = -1; i <= 1; i++)
                c.DrawCircle(Cx + i * 22, bubble.MidY, 7.5f, dot);
        }
        return new ArtImage(id, bitmap);
    }

    /// <summary>The flame that burns over the hint button when it calls for attention.</summary>
    public static ArtImage Flame(string id)
    {
        const int w = 128, h = 160;
        var bitmap = Canvas.NewBitmap(w, h);
        using var c = new SKCanvas(bitmap);
        c.Clear(SKColors.Transparent);
        using (var glow = Canvas.Shadow(new SKColor(0xFF, 0x90, 0x20, 0xA0), 14))
            c.DrawOval(new SKRect(24, 40, 104, 150), glow);
        DrawTongue(c, 64, 150, 46, 128, [new SKColor(0xFF, 0x5A, 0x1A), new SKColor(0xE8, 0x2A, 0x12)]);
        DrawTongue(c, 64, 148, 32, 96, [new SKColor(0xFF, 0xB0, 0x2A), new SKColor(0xFF, 0x70, 0x1A)]);
        DrawTongue(c, 64, 146, 18, 58, [new SKColor(0xFF, 0xFA, 0xC0), new SKColor(0xFF, 0xD0, 0x50)]);
        return new ArtImage(id, bitmap);
    }

    private static void DrawTongue(SKCanvas c, float x, float bottom, float halfWidth, float height, SKColor[] colours)
    {
        using var path = new SKPath();
        path.MoveTo(x, bottom - height);
        path.CubicTo(x + halfWidth * 0.3f, bottom - height * 0.65f, x + halfWidth * 1.25f, bottom - height * 0.45f, x + halfWidth, bottom - halfWidth * 0.6f);
        path.ArcTo(new SKRect(x - halfWidth, bottom - halfWidth * 1.6f, x + halfWidth, bottom), 0, 180, false);
        path.CubicTo(x - halfWidth * 1.25f, bottom - height * 0.45f, x - halfWidth * 0.3f, bottom - height * 0.65f, x, bottom - height);
        path.Close();
        using var paint = Canvas.Fill(colours[0]);
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(x, bottom), new SKPoint(x, bottom - height), colours, SKShaderTileMode.Clamp);
        c.DrawPath(path, paint);
    }

    // A raised round face with a gilded rim; the caller paints the icon on the returned canvas.
    internal static SKBitmap Face(SKColor light, SKColor dark, SKColor lip, out SKCanvas c)
    {
        var bitmap = Canvas.NewBitmap(Size, Size);
        c = new SKCanvas(bitmap);
        c.Clear(SKColors.Transparent);
        using (var shadow = Canvas.Shadow(new SKColor(0x20, 0x0A, 0x00, 0x70), 7))
            c.DrawCircle(Cx, Cy + 9, R, shadow);
        using (var under = Canvas.Fill(lip))
            c.DrawCircle(Cx, Cy + 6, R, under);
        using (var body = new SKPaint
               {
                   IsAntialias = true,
                   Shader = SKShader.CreateRadialGradient(new SKPoint(Cx - 20, Cy - 28), R * 1.5f, [light, dark], SKShaderTileMode.Clamp),
               })
            c.DrawCircle(Cx, Cy, R, body);
        using (var rim = Canvas.Stroke(new SKColor(0xF4, 0xC8, 0x5C), 5))
            c.DrawCircle(Cx, Cy, R - 3, rim);
        using (var gloss = Canvas.Fill(SKColors.White))
        {
            gloss.Shader = SKShader.CreateLinearGradient(new SKPoint(Cx, Cy - R), new SKPoint(Cx, Cy - 8),
                [new SKColor(255, 255, 255, 0x60), new SKColor(255, 255, 255, 0)], SKShaderTileMode.Clamp);
            c.DrawOval(new SKRect(Cx - R * 0.7f, Cy - R * 0.92f, Cx + R * 0.7f, Cy - R * 0.12f), gloss);
        }
        return bitmap;
    }
}
