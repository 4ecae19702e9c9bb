using SkiaSharp;

namespace Miravendol.Desktop.Smoke;

/// <summary>Saves captured frames as PNG and tells a real picture from a blank one.</summary>
public static class Screenshot
{
    /// <summary>Fewer distinct colours than this and the frame counts as blank (a cleared screen, a lone rectangle).</summary>
    public const int MinDistinctColours = 256;

    public static void SavePng(string path, int width, int height, byte[] rgba)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        System.Runtime.InteropServices.Marshal.Copy(rgba, 0, bitmap.GetPixels(), Math.Min(rgba.Length, width * height * 4));
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    /// <summary>Distinct RGB colours, counted up to <paramref name="cap"/>.</summary>
    public static int DistinctColours(ReadOnlySpan<byte> rgba, int cap = 100_000)
    {
        var seen = new HashSet<int>();
        for (var i = 0; i + 3 < rgba.Length; i += 4)
        {
            seen.Add(rgba[i] | rgba[i + 1] << 8 | rgba[i + 2] << 16);
            if (seen.Count >= cap) break;
        }
        return seen.Count;
    }

    /// <summary>
    /// Pixels of <paramref name="shown"/> that lie inside a patch of difference from <paramref name="drawn"/>: the pixel
    /// and its eight neighbours each differ in some channel by more than 2 % (as <c>compare -fuzz 2%</c> counts them)
    /// from the drawn pixel at that place and from those just above and below it. A part of the window left from an
    /// older frame shows as such a patch; the window and a render target rounding an edge to a neighbouring row do not.
    /// </summary>
    public static int StalePixels(ReadOnlySpan<byte> drawn, ReadOnlySpan<byte> shown, int width)
    {
        if (drawn.Length != shown.Length || width <= 0) return Math.Max(drawn.Length, shown.Length) / 4;
        var rows = drawn.Length / 4 / width;
        var differs = new bool[width * rows];
        for (var y = 0; y < rows; y++)
        for (var x = 0; x < width; x++)
        {
            var i = (y * width + x) * 4;
            differs[y * width + x] = !Near(drawn, i, shown, i) && (y == 0 || !Near(drawn, i - width * 4, shown, i))
                && (y == rows - 1 || !Near(drawn, i + width * 4, shown, i));
        }
        var stale = 0;
        for (var y = 1; y < rows - 1; y++)
        for (var x = 1; x < width - 1; x++)
        {
            var solid = true;
            for (var dy = -1; dy <= 1 && solid; dy++)
            for (var dx = -1; dx <= 1 && solid; dx++)
                solid = differs[(y + dy) * width + x + dx];
            if (solid) stale++;
        }
        return stale;
    }

    private static bool Near(ReadOnlySpan<byte> a, int i, ReadOnlySpan<byte> b, int j)
    {
        const int tolerance = 5;
        return Math.Abs(a[i] - b[j]) <= tolerance && Math.Abs(a[i + 1] - b[j + 1]) <= tolerance && Math.Abs(a[i + 2] - b[j + 2]) <= tolerance;
    }

    public static bool IsBlank(ReadOnlySpan<byte> rgba) => DistinctColours(rgba, MinDistinctColours) < MinDistinctColours;
}
