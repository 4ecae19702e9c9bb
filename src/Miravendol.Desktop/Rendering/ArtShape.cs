using System.Numerics;
using System.Runtime.InteropServices;

namespace Miravendol.Desktop.Rendering;

/// <summary>
/// Where an image has pixels and where it is solid, band by band of rows: in each band, the columns outside which
/// nothing shows, and columns inside which every pixel is opaque. Both allow for the linear filter's reach of a texel,
/// so they hold for the image drawn at any size. Lets a change under a solid card damage only what shows around it.
/// </summary>
public sealed class ArtShape
{
    /// <summary>Bands at most; an image with more rows puts several rows in each.</summary>
    public const int MaxBands = 64;

    private readonly int[] _spans; // per band: visible from, visible to, opaque from, opaque to (texel columns)

    private ArtShape(int width, int height, int bandRows, int[] spans) =>
        (Width, Height, BandRows, _spans) = (width, height, bandRows, spans);

    public int Width { get; }
    public int Height { get; }

    /// <summary>Rows of the image in each band (the last one may have fewer).</summary>
    public int BandRows { get; }

    public int Bands => _spans.Length / 4;

    /// <summary>Columns of band <paramref name="band"/> outside which nothing shows; empty (from ≥ to) when it shows nothing.</summary>
    public (float From, float To) Visible(int band) => (_spans[band * 4], _spans[band * 4 + 1]);

    /// <summary>Columns of band <paramref name="band"/> inside which every pixel drawn is opaque; empty (from ≥ to) when none are.</summary>
    public (float From, float To) Opaque(int band) => (_spans[band * 4 + 2], _spans[band * 4 + 3]);

    /// <summary>Reads the shape from premultiplied RGBA pixels, top row first.</summary>
    public static ArtShape Of(PaintedArt art) => Of(art.Rgba, art.Width, art.Height);

    public static ArtShape Of(byte[] rgba, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(rgba);
        var pixels = MemoryMarshal.Cast<byte, uint>(rgba.AsSpan(0, width * height * 4));
        // Per row: first and last column that shows, and the solid run through the middle column.
        var rows = new (int VisibleFrom, int VisibleTo, int OpaqueFrom, int OpaqueTo)[height];
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * width, width);
            var first = FirstShowing(row);
            if (first < 0)
            {
                rows[y] = (0, 0, 0, 0);
                continue;
            }
            var last = LastShowing(row);
            var mid = width / 2;
            var (from, to) = IsSolid(row[mid]) ? (mid - SolidRunLeft(row, mid), mid + SolidRunRight(row, mid)) : (0, 0);
            rows[y] = (first, last + 1, from, to);
        }

        var bandRows = Math.Max(1, (height + MaxBands - 1) / MaxBands);
        var bands = (height + bandRows - 1) / bandRows;
        var spans = new int[bands * 4];
        for (var b = 0; b < bands; b++)
        {
            // The filter reads a texel's neighbours: the rows next to the band count for it, and spans grow or
            // shrink by a texel.
            int r0 = Math.Max(0, b * bandRows - 1), r1 = Math.Min(height, (b + 1) * bandRows + 1);
            int visibleFrom = int.MaxValue, visibleTo = int.MinValue, opaqueFrom = int.MinValue, opaqueTo = int.MaxValue;
            var solid = b * bandRows > 0 && (b + 1) * bandRows < height;
            for (var y = r0; y < r1; y++)
            {
                var r = rows[y];
                if (r.VisibleFrom < r.VisibleTo)
                    (visibleFrom, visibleTo) = (Math.Min(visibleFrom, r.VisibleFrom), Math.Max(visibleTo, r.VisibleTo));
                if (r.OpaqueFrom < r.OpaqueTo) (opaqueFrom, opaqueTo) = (Math.Max(opaqueFrom, r.OpaqueFrom), Math.Min(opaqueTo, r.OpaqueTo));
                else solid = false;
            }
            var o = b * 4;
            if (visibleFrom < visibleTo) (spans[o], spans[o + 1]) = (visibleFrom - 1, visibleTo + 1);
            // The outermost rows and columns are filtered with what lies beyond the image: never solid.
            if (solid && opaqueFrom + 1 < opaqueTo - 1)
                (spans[o + 2], spans[o + 3]) = (Math.Max(opaqueFrom, 1) + 1, Math.Min(opaqueTo, width - 1) - 1);
        }
        return new ArtShape(width, height, bandRows, spans);
    }

    private static bool IsSolid(uint pixel) => (pixel & 0xFF000000u) == 0xFF000000u;

    private static int FirstShowing(ReadOnlySpan<uint> row)
    {
        for (var x = 0; x < row.Length; x++)
            if ((row[x] & 0xFF000000u) != 0) return x;
        return -1;
    }

    private static int LastShowing(ReadOnlySpan<uint> row)
    {
        for (var x = row.Length - 1; x >= 0; x--)
            if ((row[x] & 0xFF000000u) != 0) return x;
        return -1;
    }

    // Solid columns to the left of mid (mid itself not counted), and from mid rightwards (mid counted).
    private static int SolidRunLeft(ReadOnlySpan<uint> row, int mid)
    {
        var x = mid - 1;
        while (x >= 0 && IsSolid(row[x])) x--;
        return mid - 1 - x;
    }

    private static int SolidRunRight(ReadOnlySpan<uint> row, int mid)
    {
        var x = mid;
        var width = row.Length;
        var alpha = new Vector<uint>(0xFF000000u);
        var n = Vector<uint>.Count;
        while (x + n <= width && Vector.EqualsAll(new Vector<uint>(row.Slice(x, n)) & alpha, alpha)) x += n;
        while (x < width && IsSolid(row[x])) x++;
        return x - mid;
    }
}
