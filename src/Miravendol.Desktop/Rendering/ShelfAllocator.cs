namespace Miravendol.Desktop.Rendering;

/// <summary>
/// Hands out rectangles of a width × height area on shelves of similar height (rounded up to 8 texels).
/// Nothing is freed singly: when the area is full the owner resets it and starts over.
/// </summary>
public sealed class ShelfAllocator(int width, int height, int gap = 2)
{
    private readonly int _gap = gap;
    private readonly List<(int Y, int Height, int X)> _shelves = new();
    private int _nextShelfY = gap;

    public int Width { get; } = width;
    public int Height { get; } = height;

    public bool TryAllocate(int width, int height, out int x, out int y)
    {
        x = y = 0;
        if (width + 2 * _gap > Width || height + 2 * _gap > Height) return false;
        var shelfHeight = (height + 7) & ~7;
        for (var i = 0; i < _shelves.Count; i++)
        {
            var shelf = _shelves[i];
            if (shelf.Height < shelfHeight || shelf.Height > shelfHeight * 3 / 2 + 8) continue;
            if (shelf.X + width + _gap > Width) continue;
            x = shelf.X;
            y = shelf.Y;
            _shelves[i] = shelf with { X = shelf.X + width + _gap };
            return true;
        }
        if (_nextShelfY + shelfHeight + _gap > Height) return false;
        _shelves.Add((_nextShelfY, shelfHeight, _gap + width + _gap));
        x = _gap;
        y = _nextShelfY;
        _nextShelfY += shelfHeight + _gap;
        return true;
    }

    public void Reset()
    {
        _shelves.Clear();
        _nextShelfY = _gap;
    }
}
