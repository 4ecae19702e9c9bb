using System.Numerics;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// The paged list the world and level lists are made of: a full-screen viewport with the content to scroll,
/// the scroll rect over it and the snapping that settles it on whole pages, and the row of page dots. The
/// screen builders lay the content out and choose the paging.
/// </summary>
public static class PagedListBuilder
{
    /// <summary>
    /// Adds the viewport to <paramref name="screen"/> with a child <paramref name="contentName"/> to scroll, and
    /// hands the scroll rect to <paramref name="snap"/>, which pages it.
    /// </summary>
    public static (Node Content, ScrollRect Scroll) Viewport(Node screen, string contentName, bool vertical, SnapScrollRectInTarget snap)
    {
        ArgumentNullException.ThrowIfNull(snap);
        var viewport = screen.CreateChild("Viewport");
        viewport.Size = Canvas.ReferenceSize;
        var content = viewport.CreateChild(contentName);
        var scroll = viewport.AddComponent(new ScrollRect { content = content, vertical = vertical });
        snap.scroll = scroll;
        viewport.AddComponent(snap);
        return (content, scroll);
    }

    /// <summary>Adds the page dots at height <paramref name="y"/>, above the list.</summary>
    public static PageDots Dots(Node screen, float y, PageDots dots)
    {
        var node = screen.CreateChild("PageDots");
        node.LocalPosition = new Vector2(0, y);
        node.SortOrder = 10;
        return node.AddComponent(dots);
    }
}
