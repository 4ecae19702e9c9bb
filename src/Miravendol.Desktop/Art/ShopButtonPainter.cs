using SkiaSharp;

namespace Miravendol.Desktop.Art;

/// <summary>The level screen's shop button: a little chest of gold coins on an amber face, beside the hint lamp.</summary>
internal static class ShopButtonPainter
{
    private const float Cx = PuzzleButtonPainter.Cx, Cy = PuzzleButtonPainter.Cy;

    public static ArtImage Shop(string id)
    {
        var bitmap = PuzzleButtonPainter.Face(new SKColor(0xFF, 0xC8, 0x5A), new SKColor(0xD0, 0x7A, 0x1A), new SKColor(0x86, 0x44, 0x0E), out var c);
        using (c)
        {
            // The chest.
            var box = new SKRect(Cx - 40, Cy - 4, Cx + 40, Cy + 38);
            using (var drop = Canvas.Shadow(new SKColor(0x30, 0x12, 0x00, 0x90), 4))
                c.DrawRoundRect(new SKRect(box.Left + 2, box.Top + 4, box.Right + 2, box.Bottom + 4), 7, 7, drop);
            using (var wood = Canvas.Fill(SKColors.Brown))
            {
                wood.Shader = Canvas.Vertical(box, new SKColor(0xA8, 0x5A, 0x2A), new SKColor(0x6A, 0x2E, 0x12));
                c.DrawRoundRect(box, 7, 7, wood);
            }

            // Coins heaped over its rim.
            using var gold = Canvas.Fill(new SKColor(0xF8, 0xD0, 0x50));
            using var goldEdge = Canvas.Stroke(new SKColor(0xB8, 0x82, 0x18), 2.5f);
            (float X, float Y)[] heap = [(-24, -10), (0, -16), (24, -10), (-12, -30), (12, -30), (0, -44)];
            foreach (var (x, y) in heap)
            {
                c.DrawCircle(Cx + x, Cy + y, 13, gold);
                c.DrawCircle(Cx + x, Cy + y, 13, goldEdge);
            }
            using (var shine = Canvas.Fill(new SKColor(0xFF, 0xF8, 0xD0)))
                c.DrawCircle(Cx - 4, Cy - 48, 4, shine);

            // Bands and the lock.
            using var band = Canvas.Fill(new SKColor(0xF4, 0xC8, 0x5C));
            c.DrawRect(new SKRect(box.Left, box.Top + 4, box.Right, box.Top + 10), band);
            c.DrawRect(new SKRect(box.Left + 12, box.Top, box.Left + 18, box.Bottom), band);
            c.DrawRect(new SKRect(box.Right - 18, box.Top, box.Right - 12, box.Bottom), band);
            c.DrawRoundRect(new SKRect(Cx - 8, Cy + 10, Cx + 8, Cy + 28), 3, 3, band);
            using var keyhole = Canvas.Fill(new SKColor(0x5A, 0x24, 0x0C));
            c.DrawCircle(Cx, Cy + 17, 3, keyhole);
        }
        return new ArtImage(id, bitmap);
    }
}
