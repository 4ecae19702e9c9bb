namespace Miravendol.Desktop.Rendering;

/// <summary>An image ready for upload: premultiplied RGBA pixels, top row first, and its nine-slice border.</summary>
public sealed record PaintedArt(string Id, int Width, int Height, float Border, byte[] Rgba);
