/*
 * Tests two ways of placing rectangles: packing a known list into a square atlas at once, and
 * handing out space piece by piece from shelves. Both are checked by comparing pairs of results
 * with a shared overlap test, and fixed random seeds keep the sizes the same from run to run.
 */
using Miravendol.Desktop.Rendering;

namespace Miravendol.Desktop.Tests.Rendering;

public class PackingTests
{
    [Fact]
    public void Atlas_placements_stay_inside_and_never_overlap_including_the_gap()
    {
        var random = new Random(7);
        var sizes = Enumerable.Range(0, 60).Select(_ => (random.Next(4, 300), random.Next(4, 300))).ToList();

        var placed = AtlasPacker.Pack(sizes, 2048, 4)!;

        Assert.NotNull(placed);
        for (var i = 0; i < placed.Length; i++)
        {
            Assert.Equal(sizes[i], (placed[i].Width, placed[i].Height));
            // The gap of 4 also applies at the atlas border, so the usable range is 4 to 2048 - 4
            // = 2044.
            Assert.True(placed[i].X >= 4 && placed[i].Y >= 4 && placed[i].X + placed[i].Width <= 2044 && placed[i].Y + placed[i].Height <= 2044);
            for (var j = i + 1; j < placed.Length; j++)
                Assert.False(Overlap(placed[i].X, placed[i].Y, placed[i].Width, placed[i].Height,
                    placed[j].X, placed[j].Y, placed[j].Width, placed[j].Height, 4), $"{i} and {j} overlap");
        }
    }

    [Fact]
    public void Atlas_that_cannot_hold_everything_says_so()
    {
        // Two 600 squares need 1200 in either direction, so a 1024 atlas holds just one; failure
        // is null, not a partial result.
        Assert.Null(AtlasPacker.Pack([(600, 600), (600, 600), (600, 600), (600, 600), (600, 600)], 1024, 2));
        // The width alone equals the atlas, which leaves no room for the gap at the sides.
        Assert.Null(AtlasPacker.Pack([(2048, 10)], 2048, 2));
    }

    [Fact]
    public void Shelves_hand_out_separate_rectangles_until_full_and_start_over_after_a_reset()
    {
        var shelves = new ShelfAllocator(256, 128);
        var taken = new List<(int X, int Y, int W, int H)>();
        var random = new Random(3);
        while (true)
        {
            int w = random.Next(10, 90), h = random.Next(8, 40);
            // The first refusal is the only way out of the loop, so the allocator must eventually
            // report that it is full.
            if (!shelves.TryAllocate(w, h, out var x, out var y)) break;
            Assert.True(x + w <= 256 && y + h <= 128);
            Assert.DoesNotContain(taken, t => Overlap(t.X, t.Y, t.W, t.H, x, y, w, h, 0));
            taken.Add((x, y, w, h));
        }
        Assert.True(taken.Count >= 6);

        shelves.Reset();
        Assert.True(shelves.TryAllocate(200, 100, out _, out _));
        Assert.False(shelves.TryAllocate(300, 10, out _, out _));
    }

    /// <summary>
    /// Strict comparisons let rectangles touch when the gap is 0, or stand exactly the gap apart
    /// otherwise.
    /// </summary>
    private static bool Overlap(int ax, int ay, int aw, int ah, int bx, int by, int bw, int bh, int gap) =>
        ax < bx + bw + gap && bx < ax + aw + gap && ay < by + bh + gap && by < ay + ah + gap;
}
