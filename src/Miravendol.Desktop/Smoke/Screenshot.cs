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

    public static bool IsBlank(ReadOnlySpan<byte> rgba) => DistinctColours(rgba, MinDistinctColours) < MinDistinctColours;
}
