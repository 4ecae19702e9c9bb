namespace Miravendol.Desktop.Rendering;

/// <summary>Shelf packing of images into one square atlas, tallest first, with a gap around each image.</summary>
public static class AtlasPacker
{
    public readonly record struct Placement(int X, int Y, int Width, int Height);

    /// <summary>Places every (width, height); null when they do not fit in a <paramref name="size"/>² atlas.</summary>
    public static Placement[]? Pack(IReadOnlyList<(int Width, int Height)> sizes, int size, int gap)
    {
        var order = Enumerable.Range(0, sizes.Count).OrderByDescending(i => sizes[i].Height).ThenByDescending(i => sizes[i].Width).ToArray();
        var result = new Placement[sizes.Count];
        int x = gap, y = gap, shelf = 0;
        foreach (var i in order)
        {
            var (w, h) = sizes[i];
            if (w + 2 * gap > size || h + 2 * gap > size) return null;
            if (x + w + gap > size)
            {
                x = gap;
                y += shelf + gap;
                shelf = 0;
            }
            if (y + h + gap > size) return null;
            result[i] = new Placement(x, y, w, h);
            x += w + gap;
            shelf = Math.Max(shelf, h);
        }
        return result;
    }
}
