/*
 * Checks that art is made smaller by whole powers of two without losing track of its painted size.
 * The tests follow the path from choosing a shrink for a window, through averaging blocks of
 * texels in memory, to reading a shrunk image from the disk cache. Where an image cannot be
 * divided into whole blocks, both memory and disk give it back as painted, with a shrink of 1.
 */
using Miravendol.Desktop.Rendering;

namespace Miravendol.Desktop.Tests.Rendering;

public class ShrunkArtTests
{
    /// <summary>
    /// Both sides have to allow the shrink, so the tighter one decides. At 700 × 1244 the ratio is
    /// 1080 / 700, about 1.54, which goes down to 1; at 100 × 178 it is 10.8, where 8 would fit but
    /// 4 is the limit.
    /// </summary>
    [Theory]
    // The shipped window: a texel of the half-size backdrop for every pixel.
    [InlineData(540, 960, 2)]
    [InlineData(1080, 1920, 1)]
    // One pixel more than half either way and the half-size backdrop would be stretched.
    [InlineData(541, 960, 1)]
    [InlineData(540, 961, 1)]
    [InlineData(700, 1244, 1)]
    [InlineData(270, 480, 4)]
    // Never below a quarter, however small the window.
    [InlineData(100, 178, 4)]
    public void A_backdrop_shrinks_by_the_largest_power_of_two_that_still_leaves_a_texel_for_every_canvas_pixel(int width, int height, int shrink) =>
        Assert.Equal(shrink, ArtRegistry.BackdropShrink(width, height));

    [Fact]
    public void Each_texel_of_a_shrunk_image_is_the_rounded_average_of_its_block_channel_by_channel()
    {
        // 4 x 2 texels; the left block averages to 1.75, 0.25, 0.5 and 255 (rounded: 2, 0, 1, 255).
        byte[] rgba =
        [
            1, 0, 0, 255,  2, 0, 1, 255,   10, 20, 30, 40,  10, 20, 30, 40,
            2, 0, 0, 255,  2, 1, 1, 255,   10, 20, 30, 40,  14, 24, 34, 44,
        ];
        // In the right block red is (10 + 10 + 10 + 14) / 4 = 11. The left block's blue is exactly
        // 0.5 and becomes 1, so halves round up and not to the nearest even number.
        var shrunk = new PaintedArt("t", 4, 2, 6, rgba).Shrunk(2);

        Assert.Equal((2, 1, 2, 4, 2), (shrunk.Width, shrunk.Height, shrunk.Shrink, shrunk.PaintedWidth, shrunk.PaintedHeight));
        // The border stays in painted texels and is not divided by the shrink.
        Assert.Equal(6, shrunk.Border);
        Assert.Equal(new byte[] { 2, 0, 1, 255, 11, 21, 31, 41 }, shrunk.Rgba);
    }

    [Theory]
    [InlineData(7, 6)]
    [InlineData(8, 5)]
    public void An_image_that_does_not_divide_into_whole_blocks_stays_as_painted(int width, int height)
    {
        // One uneven side is enough to refuse: 7 wide in the first row, 5 high in the second.
        var art = new PaintedArt("t", width, height, 0, new byte[width * height * 4]);

        Assert.Same(art, art.Shrunk(2));
    }

    [Fact]
    public void The_disk_gives_the_shrunk_image_texel_for_texel_and_keeps_a_copy_of_it_beside_the_painted_one()
    {
        using var temp = new TempFolder();
        var disk = new ArtDiskCache(temp.Path, "v-test");
        var painted = Pattern("bg/test", 8, 6);
        disk.Write(painted);

        var first = disk.Read("bg/test", 2);
        var expected = painted.Shrunk(2);
        Assert.NotNull(first);
        Assert.Equal((4, 3, 2), (first.Width, first.Height, first.Shrink));
        Assert.Equal(expected.Rgba, first.Rgba);

        // The shrunk copy is written behind the first read; the painted file is left as it was.
        var copy = Path.Combine(disk.Folder, "bg+test@2.art");
        // Waits at most 100 × 20 ms = 2 s for the copy. In its file name the slash of the id is a
        // plus, and the shrink follows the @.
        for (var i = 0; i < 100 && !File.Exists(copy); i++) Thread.Sleep(20);
        Assert.True(File.Exists(copy));
        var again = disk.Read("bg/test", 2);
        Assert.NotNull(again);
        Assert.Equal((4, 3, 2), (again.Width, again.Height, again.Shrink));
        Assert.Equal(expected.Rgba, again.Rgba);
        var whole = disk.Read("bg/test");
        Assert.NotNull(whole);
        Assert.Equal((8, 6, 1), (whole.Width, whole.Height, whole.Shrink));
        Assert.Equal(painted.Rgba, whole.Rgba);
    }

    [Fact]
    public void Asked_for_a_shrink_it_cannot_make_the_disk_gives_the_image_as_painted()
    {
        using var temp = new TempFolder();
        var disk = new ArtDiskCache(temp.Path, "v-test");
        var painted = Pattern("bg/odd", 7, 6);
        disk.Write(painted);

        var read = disk.Read("bg/odd", 2);

        Assert.NotNull(read);
        // A caller has to look at Shrink to learn what it got, since asking for 2 does not promise
        // 2.
        Assert.Equal((7, 6, 1), (read.Width, read.Height, read.Shrink));
        Assert.Equal(painted.Rgba, read.Rgba);
        // Null means that the image is not there at all, not that it could not be shrunk.
        Assert.Null(disk.Read("bg/missing", 2));
    }

    private static PaintedArt Pattern(string id, int width, int height)
    {
        var rgba = new byte[width * height * 4];
        // 251 is prime, so the values repeat only after 251 bytes. The images here have at most 8
        // × 6 × 4 = 192, so no two bytes are equal and a misplaced texel or channel shows.
        for (var i = 0; i < rgba.Length; i++) rgba[i] = (byte)(i * 37 % 251);
        return new PaintedArt(id, width, height, 3, rgba);
    }
}
