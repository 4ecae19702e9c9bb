using SkiaSharp;
using static Miravendol.Desktop.Art.Kit.ArtPalette;

namespace Miravendol.Desktop.Art;

/// <summary>The duel's chat pieces: the speech bubble, the round chat button and the "you" tab over a badge.</summary>
internal static class DuelBubblePainter
{
    private static readonly SKColor Plum = new(0x4A, 0x26, 0x6E);

    /// <summary>A plum speech bubble with a gold edge (a nine-slice; its tail points up at the badges).</summary>
    public static ArtImage Bubble(string id)
    {
        const int w = 160, h = 112;
        var bitmap = Canvas.NewBitmap(w, h);
        using (var c = new SKCanvas(bitmap))
        {
            c.Clear(SKColors.Transparent);
            var body = new SKRect(6, 6, w - 6, h - 8);
            using (var shadow = Canvas.Shadow(new SKColor(0x10, 0x04, 0x20, 0x80), 4))
                c.DrawRoundRect(new SKRect(body.Left, body.Top + 4, body.Right, body.Bottom + 4), 40, 40, shadow);
            using (var fill = Canvas.Fill(Plum))
            {
                fill.Shader = Canvas.Vertical(body, new SKColor(0x6E, 0x44, 0x9A), Plum);
                c.DrawRoundRect(body, 40, 40, fill);
            }
            using var edge = Canvas.Stroke(Gold, 3);
            c.DrawRoundRect(SKRect.Inflate(body, -3, -3), 37, 37, edge);
        }
        return new ArtImage(id, bitmap, 50);
    }

    /// <summary>The round chat button: a cream bubble with three dots on a plum face.</summary>
    public static ArtImage ChatButton(string id)
    {
        const int size = 192;
        const float cx = 96, cy = 92;
        var bitmap = Canvas.NewBitmap(size, size);
        using (var c = new SKCanvas(bitmap))
        {
            c.Clear(SKColors.Transparent);
            using (var shadow = Canvas.Shadow(new SKColor(0x10, 0x04, 0x20, 0x90), 6))
                c.DrawCircle(cx, cy + 6, 80, shadow);
            using (var rim = Canvas.Fill(Gold))
            {
                rim.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 10), new SKPoint(0, 180),
                    [GoldLight, Gold, GoldDeep], [0, 0.5f, 1], SKShaderTileMode.Clamp);
                c.DrawCircle(cx, cy, 80, rim);
            }
            using (var face = Canvas.Fill(Plum))
            {
                face.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - 10, cy - 24), 80,
                    [new SKColor(0x8A, 0x5A, 0xC0), Plum], SKShaderTileMode.Clamp);
                c.DrawCircle(cx, cy, 70, face);
            }
            using var bubble = new SKPath();
            bubble.AddRoundRect(new SKRect(cx - 42, cy - 32, cx + 42, cy + 22), 22, 22);
            bubble.MoveTo(cx - 18, cy + 18);
            bubble.LineTo(cx - 30, cy + 40);
            bubble.LineTo(cx + 2, cy + 20);
            bubble.Close();
            using (var cream = Canvas.Fill(Cream)) c.DrawPath(bubble, cream);
            using var dot = Canvas.Fill(Plum);
            for (int i = -1; i <= 1; i++) c.DrawCircle(cx + i * 22, cy - 5, 7, dot);
        }
        return new ArtImage(id, bitmap);
    }

    /// <summary>A small gold tab with a pointer underneath, over the local player's badge.</summary>
    public static ArtImage Tab(string id)
    {
        const int w = 170, h = 76;
        var bitmap = Canvas.NewBitmap(w, h);
        using (var c = new SKCanvas(bitmap))
        {
            c.Clear(SKColors.Transparent);
            using var path = new SKPath();
            path.AddRoundRect(new SKRect(4, 4, w - 4, h - 20), 26, 26);
            path.MoveTo(w / 2f - 14, h - 22);
            path.LineTo(w / 2f, h - 4);
            path.LineTo(w / 2f + 14, h - 22);
            path.Close();
            using (var fill = Canvas.Fill(Gold))
            {
                fill.Shader = Canvas.Vertical(new SKRect(0, 0, w, h), new SKColor(0xFF, 0xD8, 0x6A), new SKColor(0xD0, 0x7A, 0x1A));
                c.DrawPath(path, fill);
            }
            using var edge = Canvas.Stroke(new SKColor(0x6A, 0x3A, 0x12), 2.5f);
            c.DrawPath(path, edge);
        }
        return new ArtImage(id, bitmap);
    }
}
