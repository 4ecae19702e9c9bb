/*
 * Checks the packer that places rectangles in a fixed area with a gap around each. One test fills
 * an area with random pieces until the first refusal; the others pin exact places, the largest
 * piece that fits, and the reset. A packer keeps its pieces between calls, so the order of the
 * calls decides every expected position.
 */
using Miravendol.Desktop.Rendering;

namespace Miravendol.Desktop.Tests.Rendering;

public class SkylinePackerTests
{
    private const int Gap = 2;
    private const int Side = 1024;

    [Theory]
    [InlineData(3, 10, 90, 8, 40)]
    // Tall and flat pieces mixed, as the art is (wheel discs, leaves, buttons, small icons).
    [InlineData(7, 4, 200, 4, 220)]
    public void Pieces_never_overlap_nor_leave_the_area_and_fill_most_of_it_before_the_first_refusal(int seed, int minW, int maxW, int minH, int maxH)
    {
        var packer = new SkylinePacker(Side, Side, Gap);
        var taken = new List<(int X, int Y, int W, int H)>();
        var random = new Random(seed);
        long area = 0;
        // Ends at the first refusal, even if a smaller piece would still have fitted.
        while (true)
        {
            int w = random.Next(minW, maxW), h = random.Next(minH, maxH);
            if (!packer.TryAllocate(w, h, out var x, out var y)) break;
            Assert.True(x >= Gap && y >= Gap && x + w + Gap <= Side && y + h + Gap <= Side, $"{w}x{h} at {x},{y} leaves the area");
            Assert.DoesNotContain(taken, t => Overlap(t, (x, y, w, h)));
            taken.Add((x, y, w, h));
            // Each piece is counted with one gap per direction, as neighbours share the gap
            // between them.
            area += (long)(w + Gap) * (h + Gap);
        }
        Assert.InRange(area / ((double)Side * Side), 0.7, 1.0);
    }

    [Fact]
    public void A_piece_as_wide_as_the_area_less_its_gaps_fits_one_texel_more_does_not_and_a_reset_starts_over()
    {
        var packer = new SkylinePacker(64, 64, Gap);

        Assert.False(packer.TryAllocate(64 - 2 * Gap + 1, 4, out _, out _));
        Assert.True(packer.TryAllocate(64 - 2 * Gap, 64 - 2 * Gap, out var x, out var y));
        Assert.Equal((Gap, Gap), (x, y));
        // The 60 × 60 piece and its gaps take up all 64 × 64, so not even one texel is left.
        Assert.False(packer.TryAllocate(1, 1, out _, out _));

        packer.Reset();
        Assert.True(packer.TryAllocate(10, 10, out x, out y));
        Assert.Equal((Gap, Gap), (x, y));
    }

    [Fact]
    public void A_piece_rests_in_the_lowest_place_it_fits_even_left_of_taller_ones()
    {
        // Without a gap the places are plain sums of the widths and heights before them.
        var packer = new SkylinePacker(100, 100, 0);
        Assert.True(packer.TryAllocate(30, 50, out _, out _)); // 0..30 down to 50
        Assert.True(packer.TryAllocate(30, 10, out var x, out var y)); // beside it, at the top
        Assert.Equal((30, 0), (x, y));
        Assert.True(packer.TryAllocate(40, 60, out x, out y)); // the rest of the top row
        Assert.Equal((60, 0), (x, y));

        // Under the flat piece (row 10) is the lowest place 30 wide, not under the tall ones.
        Assert.True(packer.TryAllocate(30, 5, out x, out y));
        // The columns now end at 50, 10 and 60, and y grows downwards, so the smallest, 10, wins
        // although 0 is further left.
        Assert.Equal((30, 10), (x, y));
        // The new piece ends at 15, so the 60 high one still sets the used height.
        Assert.Equal(60, packer.UsedHeight);
    }

    /// <summary>
    /// The gap counts as part of the piece. One that ends at 12 allows the next to start at 14,
    /// because 14 &lt; 12 + 2 is false.
    /// </summary>
    private static bool Overlap((int X, int Y, int W, int H) a, (int X, int Y, int W, int H) b) =>
        a.X < b.X + b.W + Gap && b.X < a.X + a.W + Gap && a.Y < b.Y + b.H + Gap && b.Y < a.Y + a.H + Gap;
}
