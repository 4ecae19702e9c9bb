/*
 * Composes a 1024-pixel square from back to front: a sky gradient, a faint lattice of outlined
 * stars, the emblem, scattered gold stars and three coins. The emblem and the coin come from other
 * painters as finished images, and each is released once its bitmap has been drawn.
 */
using Miravendol.Desktop.Art.Kit;
using SkiaSharp;

namespace Miravendol.Desktop.Art;

/// <summary>
/// The picture shared with an invitation: the home backdrop's warm sky with the emblem in the middle, a row
/// of letter tiles and scattered gold stars, square for the share sheets.
/// </summary>
internal static class SharePicturePainter
{
    public const int Size = 1024;

    private static readonly SKColor SharePictureSkyTop = new(0xF8, 0xD9, 0x9A);
    private static readonly SKColor SharePictureSkyBottom = new(0x9C, 0x4A, 0x2A);
    private static readonly SKColor SharePictureLattice = new(0xFF, 0xF4, 0xDC);
    private static readonly SKColor SharePictureGold = new(0xFF, 0xE2, 0x7A);

    public static ArtImage Paint(string id)
    {
        return Painting.Paint(id, Size, c =>
        {
            var full = new SKRect(0, 0, Size, Size);
            using (var sky = Canvas.Fill(SKColors.Orange))
            {
                // The shader supplies the colours, so the paint's orange does not show.
                sky.Shader = Canvas.Vertical(full, SharePictureSkyTop, SharePictureSkyBottom);
                c.DrawRect(full, sky);
            }
            using (var lattice = Canvas.Stroke(SharePictureLattice.WithAlpha(0x38), 3))
            {
                // Odd rows start 64 pixels in, half a step, which staggers the stars: row y 0
                // begins at x 0, row y 128 at x 64.
                for (int y = 0; y <= Size; y += 128)
                for (int x = (y / 128 % 2) * 64; x <= Size; x += 128)
                {
                    using var star = Canvas.EightPointStar(x, y, 46, 26);
                    c.DrawPath(star, lattice);
                }
            }
            using (var emblem = HomeArtPainter.Emblem("emblem"))
                c.DrawBitmap(emblem.Bitmap, new SKRect(192, 120, 832, 760), new SKPaint { FilterQuality = SKFilterQuality.High, IsAntialias = true });
            // The fixed seed repeats the same scatter on each call.
            var random = new Random(7);
            using var gold = Canvas.Fill(SharePictureGold.WithAlpha(0xE0));
            for (int i = 0; i < 24; i++)
            {
                float x = random.Next(40, Size - 40), y = random.Next(40, Size - 40);
                // Points over the emblem are dropped, so fewer than 24 stars may appear. The skip
                // comes before the size is drawn, so moving it would shift the later stars.
                if (x > 200 && x < 820 && y > 120 && y < 780) continue;
                using var star = Canvas.EightPointStar(x, y, 10 + random.Next(12), 5);
                c.DrawPath(star, gold);
            }
            using (var coin = CoinPainter.Paint("coin"))
            {
                foreach (var (x, y) in new[] { (180f, 820f), (780f, 860f), (880f, 700f) })
                    c.DrawBitmap(coin.Bitmap, new SKRect(x - 56, y - 56, x + 56, y + 56));
            }
        });
    }
}
