using System.Numerics;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// The world list's horizontal layout: one page per child, a page width apart, read right to left (the first
/// page at the strip's right end). The strip's width follows the page count.
/// </summary>
public sealed class HorizontalPages : Component
{
    /// <summary>Distance between page centres (the screen's width).</summary>
    public float spacing = Canvas.ReferenceWidth;

    /// <summary>Lays the pages out and sizes the strip: width = page width × pages.</summary>
    public void Layout()
    {
        var pages = Node.Children;
        int n = pages.Count;
        Node.Size = new Vector2(spacing * Math.Max(1, n), Node.Size.Y);
        for (int k = 0; k < n; k++)
            pages[k].LocalPosition = new Vector2(Node.Size.X - spacing * (k + 0.5f) - Node.Size.X * Node.Pivot.X, pages[k].LocalPosition.Y);
    }
}
