/*
 * Paints the shop button on the same size, centre and face as PuzzleButtonPainter, so a change to
 * those there moves this image too. The layers go from back to front: button face, chest, coins,
 * then the bands and lock, which cover the coins where they meet.
 */
using Miravendol.Desktop.Art.Kit;
using static Miravendol.Desktop.Art.Kit.ArtPalette;
using SkiaSharp;

namespace Miravendol.Desktop.Art;

/// <summary>The level screen's shop button: a little chest of gold coins on an amber face, beside the hint lamp.</summary>
internal static class ShopButtonPainter
{
    /// <summary>
    /// The chest, coins and lock are all placed from this centre, so the picture moves as one.
    /// </summary>
    private const float Cx = PuzzleButtonPainter.Cx, Cy = PuzzleButtonPainter.Cy;

    private static readonly SKColor AmberLight = new(0xFF, 0xC8, 0x5A);
    private static readonly SKColor AmberDark = new(0xD0, 0x7A, 0x1A);
    private static readonly SKColor AmberLip = new(0x86, 0x44, 0x0E);

    public static ArtImage Shop(string id) => Painting.Paint(id, PuzzleButtonPainter.Size, c =>
    {
        PuzzleButtonPainter.Face(c, AmberLight, AmberDark, AmberLip);

        // The chest.
        var box = new SKRect(Cx - 40, Cy - 4, Cx + 40, Cy + 38);
        GroundShadow.Cast(c, Shape.RoundRect(new SKRect(box.Left + 2, box.Top + 4, box.Right + 2, box.Bottom + 4), 7, 7), ShadowDeep.WithAlpha(0x90), 4);
        using (var wood = Canvas.Fill(WalnutLight))
        {
            wood.Shader = Canvas.Vertical(box, WalnutLight, Walnut);
            c.DrawRoundRect(box, 7, 7, wood);
        }

        // Coins heaped over its rim.
        using var gold = Canvas.Fill(Gold);
        using var goldEdge = Canvas.Stroke(GoldDeep, 2.5f);
        (float X, float Y)[] heap = [(-24, -10), (0, -16), (24, -10), (-12, -30), (12, -30), (0, -44)];
        // Offsets run from the lowest row to the top coin. Each coin gets its fill and edge before
        // the next, so higher coins overlap lower ones cleanly; drawing all the edges last would
        // show lines through the coins.
        foreach (var (x, y) in heap)
        {
            c.DrawCircle(Cx + x, Cy + y, 13, gold);
            c.DrawCircle(Cx + x, Cy + y, 13, goldEdge);
        }
        using (var shine = Canvas.Fill(GoldShine))
            c.DrawCircle(Cx - 4, Cy - 48, 4, shine);

        // Bands and the lock.
        using var band = Canvas.Fill(GoldPale);
        // The band covers y Cy to Cy + 6, hiding the bottoms of the outer coins, which reach Cy +
        // 3, so the heap seems to sit inside the chest.
        c.DrawRect(new SKRect(box.Left, box.Top + 4, box.Right, box.Top + 10), band);
        c.DrawRect(new SKRect(box.Left + 12, box.Top, box.Left + 18, box.Bottom), band);
        c.DrawRect(new SKRect(box.Right - 18, box.Top, box.Right - 12, box.Bottom), band);
        c.DrawRoundRect(new SKRect(Cx - 8, Cy + 10, Cx + 8, Cy + 28), 3, 3, band);
        using var keyhole = Canvas.Fill(Walnut);
        c.DrawCircle(Cx, Cy + 17, 3, keyhole);
    });
}
