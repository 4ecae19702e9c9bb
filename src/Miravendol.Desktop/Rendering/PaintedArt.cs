namespace Miravendol.Desktop.Rendering;

/// <summary>
/// An image ready for upload: premultiplied RGBA pixels, top row first, and its nine-slice border. A picture that is
/// shown smaller than it was painted may come <paramref name="Shrink"/> times smaller each way (every texel the
/// average of a Shrink × Shrink block); its size as painted is then <see cref="PaintedWidth"/> × <see cref="PaintedHeight"/>.
/// </summary>
public sealed record PaintedArt(string Id, int Width, int Height, float Border, byte[] Rgba, int Shrink = 1)
{
    public int PaintedWidth => Width * Shrink;

    public int PaintedHeight => Height * Shrink;

    /// <summary>True when the image divides into whole blocks of <paramref name="shrink"/> texels each way.</summary>
    public static bool CanShrink(int width, int height, int shrink) => shrink > 1 && width % shrink == 0 && height % shrink == 0;

    /// <summary>This image <paramref name="shrink"/> times smaller each way, or itself when it does not divide so.</summary>
    public PaintedArt Shrunk(int shrink)
    {
        if (Shrink != 1 || !CanShrink(Width, Height, shrink)) return this;
        int w = Width / shrink, h = Height / shrink, rowBytes = Width * 4;
        var rgba = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
            AverageRows(Rgba.AsSpan(y * shrink * rowBytes, shrink * rowBytes), Width, shrink, rgba.AsSpan(y * w * 4, w * 4));
        return new PaintedArt(Id, w, h, Border, rgba, shrink);
    }

    /// <summary>
    /// One row of the shrunk image from <paramref name="shrink"/> rows of the painted one (<paramref name="width"/>
    /// texels each): each texel the rounded average of its block, which is what a filtered draw at that scale gives.
    /// </summary>
    public static void AverageRows(ReadOnlySpan<byte> rows, int width, int shrink, Span<byte> into)
    {
        var rowBytes = width * 4;
        var count = shrink * shrink;
        for (var x = 0; x < width / shrink; x++)
        for (var c = 0; c < 4; c++)
        {
            var sum = 0;
            for (var dy = 0; dy < shrink; dy++)
            for (var dx = 0; dx < shrink; dx++)
                sum += rows[dy * rowBytes + (x * shrink + dx) * 4 + c];
            into[x * 4 + c] = (byte)((sum + count / 2) / count);
        }
    }
}
