namespace Miravendol.Desktop.Rendering;

/// <summary>
/// Hands out rectangles of a width × height area, each placed where its top edge ends lowest on the skyline of what
/// was placed before (leftmost on a tie). Pieces of many different heights pack far tighter than on shelves, which
/// is why the art's part of the shared atlas can be a fraction of the size. Nothing is freed singly: when the area is
/// full the owner resets it and starts over.
/// </summary>
public sealed class SkylinePacker(int width, int height, int gap = 2)
{
    // Left to right, covering the whole width: from X, Width texels wide, taken down to row Y.
    private readonly List<(int X, int Y, int Width)> _skyline = [(0, gap, width)];

    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>The lowest row anything reaches so far.</summary>
    public int UsedHeight => _skyline.Max(s => s.Y);

    public void Reset()
    {
        _skyline.Clear();
        _skyline.Add((0, gap, Width));
    }

    public bool TryAllocate(int width, int height, out int x, out int y)
    {
        x = y = 0;
        int w = width + 2 * gap, h = height + gap;
        var best = -1;
        var bestTop = int.MaxValue;
        for (var i = 0; i < _skyline.Count; i++)
        {
            var top = RestingRow(i, w);
            if (top < 0 || top + h > Height || top >= bestTop) continue;
            (best, bestTop) = (i, top);
        }
        if (best < 0) return false;
        x = _skyline[best].X + gap;
        y = bestTop;
        Raise(_skyline[best].X, w, bestTop + h);
        return true;
    }

    // The row a piece w wide comes to rest on when its left edge is at segment i; -1 when it runs off the right.
    private int RestingRow(int i, int w)
    {
        var left = _skyline[i].X;
        if (left + w > Width) return -1;
        var row = 0;
        for (var j = i; j < _skyline.Count && _skyline[j].X < left + w; j++)
            row = Math.Max(row, _skyline[j].Y);
        return row;
    }

    // The span [left, left + w) now reaches down to row y.
    private void Raise(int left, int w, int y)
    {
        var right = left + w;
        var next = new List<(int X, int Y, int Width)>(_skyline.Count + 2);
        foreach (var s in _skyline)
        {
            var end = s.X + s.Width;
            if (end <= left || s.X >= right)
            {
                next.Add(s);
                continue;
            }
            if (s.X < left) next.Add((s.X, s.Y, left - s.X));
            if (end > right) next.Add((right, s.Y, end - right));
        }
        var at = next.FindIndex(s => s.X >= right);
        next.Insert(at < 0 ? next.Count : at, (left, y, w));
        // Neighbours at the same depth become one segment.
        _skyline.Clear();
        foreach (var s in next)
        {
            if (_skyline.Count > 0 && _skyline[^1].Y == s.Y) _skyline[^1] = (_skyline[^1].X, s.Y, _skyline[^1].Width + s.Width);
            else _skyline.Add(s);
        }
    }
}
