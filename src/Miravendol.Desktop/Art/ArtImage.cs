using SkiaSharp;

namespace Miravendol.Desktop.Art;

/// <summary>
/// A painted image before upload: premultiplied RGBA pixels and, for frames and panels, the border that
/// should stay unstretched when drawn as a nine-slice.
/// </summary>
public sealed class ArtImage(string id, SKBitmap bitmap, float border = 0) : IDisposable
{
    public string Id { get; } = id;
    public SKBitmap Bitmap { get; } = bitmap;
    public int Width => Bitmap.Width;
    public int Height => Bitmap.Height;

    /// <summary>Suggested nine-slice border in pixels (0 for plain images).</summary>
    public float Border { get; } = border;

    public void Dispose() => Bitmap.Dispose();
}
