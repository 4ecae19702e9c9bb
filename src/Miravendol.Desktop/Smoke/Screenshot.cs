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

    /// <summary>Pixels whose colour differs in any channel by more than 2 % (as <c>compare -fuzz 2%</c> counts them).</summary>
    public static int DifferingPixels(ReadOnlySpan<byte> a, ReadOnlySpan<byte> b)
    {
        const int tolerance = 5;
        var differ = 0;
        for (var i = 0; i + 3 < Math.Min(a.Length, b.Length); i += 4)
            if (Math.Abs(a[i] - b[i]) > tolerance || Math.Abs(a[i + 1] - b[i + 1]) > tolerance || Math.Abs(a[i + 2] - b[i + 2]) > tolerance)
                differ++;
        return differ + Math.Abs(a.Length - b.Length) / 4;
    }

    public static bool IsBlank(ReadOnlySpan<byte> rgba) => DistinctColours(rgba, MinDistinctColours) < MinDistinctColours;
}
