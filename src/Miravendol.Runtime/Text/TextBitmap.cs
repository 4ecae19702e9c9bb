namespace Miravendol.Runtime.Text;

/// <summary>
/// Rasterised text ready to upload: premultiplied RGBA rows, top row first. The layout box (what
/// <see cref="TextEngine.Measure"/> reports) starts at <see cref="OriginX"/>, <see cref="OriginY"/> inside the
/// bitmap; the margin around it holds glyph parts that reach outside the box (dots, descenders).
/// Sizes are in bitmap pixels, which are <see cref="PixelScale"/> times the reference pixels asked for.
/// </summary>
public sealed class TextBitmap(int width, int height, byte[] rgba, float originX, float originY, float pixelScale)
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    public byte[] Rgba { get; } = rgba;
    public float OriginX { get; } = originX;
    public float OriginY { get; } = originY;
    public float PixelScale { get; } = pixelScale;

    /// <summary>True when no pixel has any coverage (empty or all-space text).</summary>
    public bool IsEmpty
    {
        get
        {
            for (var i = 3; i < Rgba.Length; i += 4)
                if (Rgba[i] != 0) return false;
            return true;
        }
    }
}
