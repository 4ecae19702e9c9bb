using System.Numerics;
using Miravendol.Runtime.Rendering;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Miravendol.Desktop.Rendering;

/// <summary>
/// Tells when a frame shows nothing but one colour: nothing to draw over the background, or an opaque cover over the
/// whole canvas with nothing above it but pictures lying wholly off the canvas (the start screen's first frame: its
/// fade at full strength, the leaves waiting beside the screen). Such a frame can be a plain clear of the window.
/// </summary>
public static class FlatFrame
{
    private const float HalfWidth = CanvasViewport.CanvasWidth / 2, HalfHeight = CanvasViewport.CanvasHeight / 2;

    /// <summary>The frame's one colour, or null when something on it can be seen.</summary>
    public static XnaColor? Colour(List<DrawItem> items, XnaColor background)
    {
        var colour = background;
        var from = 0;
        for (var i = items.Count - 1; i >= 0; i--)
        {
            if (!IsCover(items[i], out var cover)) continue;
            (colour, from) = (cover, i + 1);
            break;
        }
        for (var i = from; i < items.Count; i++)
            if (!OffCanvas(items[i])) return null;
        return colour;
    }

    /// <summary>True when the item is a plain, fully opaque fill over the whole canvas; <paramref name="colour"/> is what it draws.</summary>
    public static bool IsCover(in DrawItem item, out XnaColor colour) => IsFill(item, out colour) && colour.A == 255;

    /// <summary>
    /// How much of the frame a plain fill over the whole canvas hides (its opacity, 0 to 1) when nothing on the canvas
    /// lies above it; 0 without one. The start screen's fade hides nearly everything for its first moments.
    /// </summary>
    public static float CoverOpacity(List<DrawItem> items)
    {
        for (var i = items.Count - 1; i >= 0; i--)
        {
            if (IsFill(items[i], out var colour)) return colour.A / 255f;
            if (!OffCanvas(items[i])) return 0;
        }
        return 0;
    }

    // A plain fill over the whole canvas, of any opacity.
    private static bool IsFill(in DrawItem item, out XnaColor colour)
    {
        colour = default;
        if (item.Visual is not Sprite { Image.Length: 0, Mode: SpriteMode.Simple, PreserveAspect: false } sprite) return false;
        var world = item.World;
        if (world.M12 != 0 || world.M21 != 0) return false;
        colour = SceneRenderer.Premultiply(item.Node.Color * sprite.Tint, item.Alpha);
        var (left, right, bottom, top) = Bounds(item);
        return left <= -HalfWidth && right >= HalfWidth && bottom <= -HalfHeight && top >= HalfHeight;
    }

    // A picture wholly beyond one edge of the canvas; text and particles are never counted as off it.
    private static bool OffCanvas(in DrawItem item)
    {
        if (item.Visual is not Sprite) return false;
        var (left, right, bottom, top) = Bounds(item);
        return left >= HalfWidth || right <= -HalfWidth || bottom >= HalfHeight || top <= -HalfHeight;
    }

    // The canvas-space box around the item's transformed rectangle.
    private static (float Left, float Right, float Bottom, float Top) Bounds(in DrawItem item)
    {
        var (min, max) = item.Node.LocalRect;
        var world = item.World;
        Span<Vector2> corners =
        [
            Vector2.Transform(min, world), Vector2.Transform(max, world),
            Vector2.Transform(new Vector2(min.X, max.Y), world), Vector2.Transform(new Vector2(max.X, min.Y), world),
        ];
        float left = float.MaxValue, right = float.MinValue, bottom = float.MaxValue, top = float.MinValue;
        foreach (var c in corners)
        {
            (left, right) = (MathF.Min(left, c.X), MathF.Max(right, c.X));
            (bottom, top) = (MathF.Min(bottom, c.Y), MathF.Max(top, c.Y));
        }
        return (left, right, bottom, top);
    }
}
