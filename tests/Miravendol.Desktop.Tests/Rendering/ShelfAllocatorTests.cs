/*
 * Fills a 256 by 128 area with random rectangles until one is refused, checking bounds and overlap
 * after each success, then resets it and allocates again.
 */
using Miravendol.Desktop.Rendering;

namespace Miravendol.Desktop.Tests.Rendering;

public class ShelfAllocatorTests
{
    [Fact]
    public void Shelves_hand_out_separate_rectangles_until_full_and_start_over_after_a_reset()
    {
        var shelves = new ShelfAllocator(256, 128);
        var taken = new List<(int X, int Y, int W, int H)>();
        var random = new Random(3);
        while (true)
        {
            int w = random.Next(10, 90), h = random.Next(8, 40);
            if (!shelves.TryAllocate(w, h, out var x, out var y)) break;
            Assert.True(x + w <= 256 && y + h <= 128);
            Assert.DoesNotContain(taken, t => Overlap(t.X, t.Y, t.W, t.H, x, y, w, h, 0));
            taken.Add((x, y, w, h));
        }
        // Guards against an allocator that passes the checks above by refusing almost at once.
        Assert.True(taken.Count >= 6);

        shelves.Reset();
        // A 200 by 100 block needs most of the area, so it fits only if Reset released the earlier
        // rectangles.
        Assert.True(shelves.TryAllocate(200, 100, out _, out _));
        // Wider than the 256 area, so no amount of free space helps.
        Assert.False(shelves.TryAllocate(300, 10, out _, out _));
    }

    private static bool Overlap(int ax, int ay, int aw, int ah, int bx, int by, int bw, int bh, int gap) =>
        ax < bx + bw + gap && bx < ax + aw + gap && ay < by + bh + gap && by < ay + ah + gap;
}
