/*
 * Compares the committed icon files with what the painter draws now, then reads them back the way
 * another program would. The first test compares bytes; the others walk the PNG, ICO, ICNS and BMP
 * data by hand and decode the pictures with Skia, so a container whose header disagrees with its
 * content fails. File names and sizes come from IconSet, and reads go through Committed. The last
 * test is apart from the icons and checks the release text shown in the window title.
 */
using System.Buffers.Binary;
using Miravendol.Desktop.Art.Icons;
using Miravendol.Desktop.Hosting;
using SkiaSharp;

namespace Miravendol.Desktop.Tests.Art.Icons;

/// <summary>
/// The icon files in assets/icons are read by other programs (Explorer through the executable's resources, the
/// Finder, icon themes, SDL): each must follow its format, and all must still be what the painter draws.
/// </summary>
public class IconFilesTests
{
    private static readonly string Folder = Path.Combine(RepoPaths.Root, "assets", "icons");

    private static byte[] Committed(string name) => File.ReadAllBytes(Path.Combine(Folder, name));

    [Fact]
    public void Committed_icon_files_are_what_the_painter_draws_now()
    {
        using var typeface = IconSet.LoadTypeface(Path.Combine(RepoPaths.Root, "assets", "fonts"));

        var files = IconSet.Paint(typeface);

        // An empty list would let the comparison below pass without comparing anything.
        Assert.NotEmpty(files);
        // A missing file counts as stale: the Exists test comes first, so Committed is not asked
        // to read a file that isn't there.
        var stale = files.Where(f => !File.Exists(Path.Combine(Folder, f.Name)) || !Committed(f.Name).AsSpan().SequenceEqual(f.Bytes))
            .Select(f => f.Name).ToList();
        Assert.True(stale.Count == 0,
            $"Paint them again with `dotnet run --project tools/Miravendol.IconMaker`: {string.Join(", ", stale)}");
    }

    [Theory]
    [InlineData(16)]
    [InlineData(32)]
    [InlineData(256)]
    [InlineData(512)]
    public void Each_size_is_a_rounded_tile_with_clear_corners_and_a_solid_middle(int size)
    {
        using var png = SKBitmap.Decode(Committed(IconSet.PngName(size)));

        Assert.Equal((size, size), (png.Width, png.Height));
        Assert.Equal(0, png.GetPixel(0, 0).Alpha);
        Assert.Equal(0, png.GetPixel(size - 1, size - 1).Alpha);
        Assert.Equal(255, png.GetPixel(size / 2, size / 2).Alpha);
    }

    [Fact]
    public void Ico_directory_points_at_a_png_of_each_size_it_names()
    {
        var ico = Committed(IconSet.IcoName);

        Assert.Equal([0, 0, 1, 0], ico[..4]); // reserved, then type 1: an icon
        int count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        var sizes = new List<int>();
        // Entries are 16 bytes long and start after the 6-byte header, so entry 2 begins at byte
        // 38.
        for (var i = 0; i < count; i++)
        {
            var entry = ico.AsSpan(6 + 16 * i, 16);
            // One byte can't hold 256, so the format writes that width as 0.
            var size = entry[0] == 0 ? 256 : entry[0];
            Assert.Equal(entry[0], entry[1]);
            Assert.Equal(32, BinaryPrimitives.ReadUInt16LittleEndian(entry[6..]));
            int length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]), offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            // Checked before the slice, so an entry pointing past the end fails here as an
            // assertion. Offsets count from the start of the file.
            Assert.InRange(offset + length, 0, ico.Length);
            using var image = SKBitmap.Decode(ico.AsSpan(offset, length).ToArray());
            Assert.Equal((size, size), (image.Width, image.Height));
            sizes.Add(size);
        }
        Assert.Equal([16, 24, 32, 48, 64, 128, 256], sizes);
    }

    [Fact]
    public void Icns_entries_fill_the_file_and_each_type_holds_a_png_of_its_size()
    {
        // Apple's PNG types and the pixel sizes they stand for.
        var expected = new Dictionary<string, int>
        {
            ["icp4"] = 16, ["ic11"] = 32, ["icp5"] = 32, ["ic12"] = 64, ["ic07"] = 128,
            ["ic13"] = 256, ["ic08"] = 256, ["ic14"] = 512, ["ic09"] = 512, ["ic10"] = 1024,
        };
        var icns = Committed(IconSet.IcnsName);

        Assert.Equal("icns"u8.ToArray(), icns[..4]);
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var seen = new List<string>();
        // There is no step in the loop header: each entry's own length moves the position on,
        // starting after the 8-byte file header.
        for (var at = 8; at < icns.Length;)
        {
            var type = System.Text.Encoding.ASCII.GetString(icns, at, 4);
            var length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            // The length includes the entry's 8-byte header, so 9 is the least that leaves any
            // picture data. An entry at 8 with length 108 holds 100 bytes from 16, and the next
            // starts at 116. The lower bound also keeps the loop moving forward.
            Assert.InRange(length, 9, icns.Length - at);
            using var image = SKBitmap.Decode(icns.AsSpan(at + 8, length - 8).ToArray());
            Assert.True(expected.TryGetValue(type, out var size), $"unknown entry type {type}");
            Assert.Equal((size, size), (image.Width, image.Height));
            seen.Add(type);
            at += length;
        }
        // Both sides are sorted, so entry order is free, but a missing or repeated type fails.
        Assert.Equal(expected.Keys.Order(), seen.Order());
    }

    [Fact]
    public void Window_icon_bitmap_keeps_the_picture_upright_and_its_transparency()
    {
        using var typeface = IconSet.LoadTypeface(Path.Combine(RepoPaths.Root, "assets", "fonts"));
        using var painted = IconPainter.Paint(IconSet.WindowIconSize, typeface);
        var bmp = Committed(IconSet.WindowIconName);

        Assert.Equal("BM"u8.ToArray(), bmp[..2]);
        Assert.Equal(bmp.Length, BinaryPrimitives.ReadInt32LittleEndian(bmp.AsSpan(2)));
        using var read = SKBitmap.Decode(bmp);
        Assert.Equal((painted.Width, painted.Height), (read.Width, read.Height));
        // Bottom-up rows must come back the right way up: compare the whole picture, allowing for the rounding
        // of premultiplied colour.
        var worst = 0;
        for (var y = 0; y < read.Height; y++)
        for (var x = 0; x < read.Width; x++)
        {
            SKColor a = painted.GetPixel(x, y), b = read.GetPixel(x, y);
            worst = Math.Max(worst, Math.Abs(a.Alpha - b.Alpha));
            // Colour is compared where alpha is above 32. One step of a premultiplied value is
            // worth 255/alpha: about 7.7 at alpha 33, inside the limit of 8, but about 32 at alpha
            // 8.
            if (a.Alpha > 32) worst = Math.Max(worst, Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Blue - b.Blue)));
        }
        Assert.InRange(worst, 0, 8);
    }

    [Fact]
    public void Window_title_shows_the_release_in_the_VERSION_file()
    {
        var version = File.ReadAllText(Path.Combine(RepoPaths.Root, "VERSION")).Trim();

        Assert.Equal(version, ReleaseVersion.Text);
        Assert.Equal($"Miravendol {version}", ReleaseVersion.WindowTitle);
    }
}
