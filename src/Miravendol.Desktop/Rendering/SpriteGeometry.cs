using Miravendol.Runtime.Rendering;

namespace Miravendol.Desktop.Rendering;

/// <summary>
/// Works out the quads that draw a sprite over its rectangle: stretched, nine-sliced, aspect-preserved or
/// partly filled. Pure arithmetic, in the node's local space, with texture coordinates over the source image.
/// </summary>
public static class SpriteGeometry
{
    /// <summary>The whole image over the rectangle, or centred at its own aspect when <paramref name="preserveAspect"/>.</summary>
    public static ImageQuad Simple(float x0, float y0, float x1, float y1, float imageWidth, float imageHeight, bool preserveAspect)
    {
        if (preserveAspect && imageWidth > 0 && imageHeight > 0)
        {
            float w = x1 - x0, h = y1 - y0;
            var scale = MathF.Min(w / imageWidth, h / imageHeight);
            float fw = imageWidth * scale, fh = imageHeight * scale;
            float cx = (x0 + x1) / 2, cy = (y0 + y1) / 2;
            (x0, x1, y0, y1) = (cx - fw / 2, cx + fw / 2, cy - fh / 2, cy + fh / 2);
        }
        return new ImageQuad(x0, y0, x1, y1, 0, 1, 1, 0);
    }

    /// <summary>
    /// Nine quads: corners keep their pixel size, edges stretch one way, the centre both ways. When the
    /// rectangle is smaller than the two borders, the borders shrink together so the corners still meet.
    /// </summary>
    public static int Sliced(float x0, float y0, float x1, float y1, float imageWidth, float imageHeight,
        SliceBorder border, Span<ImageQuad> output)
    {
        float w = x1 - x0, h = y1 - y0;
        float l = border.Left, r = border.Right, b = border.Bottom, t = border.Top;
        var sx = l + r > w && l + r > 0 ? w / (l + r) : 1f;
        var sy = b + t > h && b + t > 0 ? h / (b + t) : 1f;

        Span<float> xs = [x0, x0 + l * sx, x1 - r * sx, x1];
        Span<float> ys = [y0, y0 + b * sy, y1 - t * sy, y1];
        Span<float> us = [0, l / imageWidth, 1 - r / imageWidth, 1];
        // v runs down the image: the bottom row of quads samples the bottom of the image.
        Span<float> vs = [1, 1 - b / imageHeight, t / imageHeight, 0];

        var n = 0;
        for (var row = 0; row < 3; row++)
        for (var col = 0; col < 3; col++)
        {
            if (xs[col + 1] - xs[col] <= 0 || ys[row + 1] - ys[row] <= 0) continue;
            output[n++] = new ImageQuad(xs[col], ys[row], xs[col + 1], ys[row + 1], us[col], vs[row], us[col + 1], vs[row + 1]);
        }
        return n;
    }

    /// <summary>The part of the image a straight fill shows (left, right, bottom or top origin).</summary>
    public static ImageQuad Filled(float x0, float y0, float x1, float y1, FillOrigin origin, float amount)
    {
        var a = Math.Clamp(amount, 0f, 1f);
        return origin switch
        {
            FillOrigin.Right => new ImageQuad(x1 - (x1 - x0) * a, y0, x1, y1, 1 - a, 1, 1, 0),
            FillOrigin.Bottom => new ImageQuad(x0, y0, x1, y0 + (y1 - y0) * a, 0, 1, 1, 1 - a),
            FillOrigin.Top => new ImageQuad(x0, y1 - (y1 - y0) * a, x1, y1, 0, a, 1, 0),
            _ => new ImageQuad(x0, y0, x0 + (x1 - x0) * a, y1, 0, 1, a, 0),
        };
    }

    /// <summary>
    /// The points of a radial fill, clockwise from twelve o'clock, as a triangle fan around the centre:
    /// [centre, rim0, rim1, …]. Points are in local space; texture coordinates follow from their place in the rectangle.
    /// </summary>
    public static int RadialFan(float x0, float y0, float x1, float y1, float amount, Span<System.Numerics.Vector2> output)
    {
        var a = Math.Clamp(amount, 0f, 1f);
        if (a <= 0) return 0;
        float cx = (x0 + x1) / 2, cy = (y0 + y1) / 2, hw = (x1 - x0) / 2, hh = (y1 - y0) / 2;
        var steps = Math.Max(1, (int)MathF.Ceiling(a * 32));
        steps = Math.Min(steps, output.Length - 2);
        output[0] = new(cx, cy);
        for (var s = 0; s <= steps; s++)
        {
            var angle = MathF.PI / 2 - MathF.Tau * a * s / steps;
            var dx = MathF.Cos(angle);
            var dy = MathF.Sin(angle);
            // Push the ray out to the rectangle's edge so a full fill covers the corners too.
            var k = 1f / MathF.Max(MathF.Abs(dx), MathF.Abs(dy));
            output[s + 1] = new(cx + dx * k * hw, cy + dy * k * hh);
        }
        return steps + 2;
    }
}
