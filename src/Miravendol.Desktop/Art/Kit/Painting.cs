using SkiaSharp;

namespace Miravendol.Desktop.Art.Kit;

/// <summary>
/// The one way a painter makes a picture: an id, a size and the drawing. The canvas starts transparent;
/// <paramref name="border"/> is the nine-slice border for frames and panels (0 for plain images).
/// </summary>
internal static class Painting
{
    public static ArtImage Paint(string id, int width, int height, Action<SKCanvas> draw, float border = 0)
    {
        var bitmap = Canvas.NewBitmap(width, height);
        using (var c = new SKCanvas(bitmap))
        {
            c.Clear(SKColors.Transparent);
            draw(c);
        }
        return new ArtImage(id, bitmap, border);
    }

    /// <summary>A picture set pixel by pixel (profiles and test patterns that no drawing call makes).</summary>
    public static ArtImage Pixels(string id, int width, int height, Func<int, int, SKColor> colourAt)
    {
        var bitmap = Canvas.NewBitmap(width, height);
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
            bitmap.SetPixel(x, y, colourAt(x, y));
        return new ArtImage(id, bitmap);
    }

    /// <summary>A square picture.</summary>
    public static ArtImage Paint(string id, int size, Action<SKCanvas> draw, float border = 0) =>
        Paint(id, size, size, draw, border);
}
