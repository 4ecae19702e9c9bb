using Miravendol.Runtime.Rendering;
using Vector2 = System.Numerics.Vector2;
using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Miravendol.Desktop.Rendering;

/// <summary>
/// Where each item of the draw list draws, in canvas units: what the damage tracker compares from frame to frame
/// and what keeps items far off the canvas from being drawn at all. With the images' shapes it also tells, for a
/// plain sprite, where inside its box it shows anything and where it hides what lies under it.
/// </summary>
public sealed class DrawItemBounds(LabelPlacement labels, Func<string, ArtShape?>? shapes = null) : IItemShapes
{
    /// <summary>
    /// Where <paramref name="item"/> draws, in canvas units (a little generous: what it draws lies inside). Text not
    /// rasterised yet is rasterised here, as drawing it would.
    /// </summary>
    public CanvasBox Of(in DrawItem item, float textScale)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        var world = item.World;
        var (min, max) = item.Node.LocalRect;
        switch (item.Visual)
        {
            case Label label:
                if (!labels.TryPlace(item, label, textScale, out _, out var q)) return CanvasBox.None;
                (min, max) = (new Vector2(q.X0, q.Y0), new Vector2(q.X1, q.Y1));
                break;
            case LineRenderer line:
                if (line.Points.Count < 2) return CanvasBox.None;
                var scale = new Vector2(world.M11, world.M12).Length();
                (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
                foreach (var p in line.Points)
                {
                    var w = Vector2.Transform(p, world);
                    (min, max) = (Vector2.Min(min, w), Vector2.Max(max, w));
                }
                return CanvasBox.Around([min, max], line.Width * scale);
            case ParticleEmitter emitter:
                var particles = emitter.Particles;
                if (particles.Length == 0) return CanvasBox.None;
                (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
                for (var i = 0; i < particles.Length; i++)
                {
                    // A square of side Size turned any way stays within Size·0.71 of its centre.
                    var r = new Vector2(particles[i].Size * 0.71f);
                    (min, max) = (Vector2.Min(min, particles[i].Position - r), Vector2.Max(max, particles[i].Position + r));
                }
                break;
        }
        corners[0] = Vector2.Transform(min, world);
        corners[1] = Vector2.Transform(new Vector2(max.X, min.Y), world);
        corners[2] = Vector2.Transform(max, world);
        corners[3] = Vector2.Transform(new Vector2(min.X, max.Y), world);
        return CanvasBox.Around(corners);
    }

    public bool Visible(in DrawnState state, List<CanvasBox> into)
    {
        if (!Plain(state, out var shape, out var quad)) return false;
        if (shape == null)
        {
            into.Add(quad);
            return true;
        }
        var start = into.Count;
        for (var b = 0; b < shape.Bands; b++)
            if (Band(shape, quad, state.World, b, shape.Visible(b)) is { IsEmpty: false } box) into.Add(box);
        // Runs of bands that show the same columns make one box.
        MergeRuns(into, start);
        return true;
    }

    public void Opaque(in DrawnState state, List<CanvasBox> into)
    {
        if (state.NodeColor.A * state.Colour.A * state.Alpha < 1f || !Plain(state, out var shape, out var quad)) return;
        if (shape == null)
        {
            into.Add(quad);
            return;
        }
        var start = into.Count;
        for (var b = 0; b < shape.Bands; b++)
            if (Band(shape, quad, state.World, b, shape.Opaque(b)) is { IsEmpty: false } box) into.Add(box);
        MergeRuns(into, start);
    }

    // A plain, unturned sprite whose image's shape is known (null for the white image, solid all over), and the
    // box its image is stretched over.
    private bool Plain(in DrawnState state, out ArtShape? shape, out CanvasBox quad)
    {
        shape = null;
        quad = CanvasBox.None;
        var world = state.World;
        if (state.Visual is not Sprite || (SpriteMode)state.Mode != SpriteMode.Simple || world.M12 != 0 || world.M21 != 0) return false;
        var image = state.Text ?? "";
        if (image.Length > 0)
        {
            shape = shapes?.Invoke(image);
            if (shape == null) return false;
        }
        var q = shape == null
            ? new ImageQuad(state.Min.X, state.Min.Y, state.Max.X, state.Max.Y, 0, 1, 1, 0)
            : SpriteGeometry.Simple(state.Min.X, state.Min.Y, state.Max.X, state.Max.Y, shape.Width, shape.Height, (state.Flags & 1 << 8) != 0);
        var a = Vector2.Transform(new Vector2(q.X0, q.Y0), world);
        var b = Vector2.Transform(new Vector2(q.X1, q.Y1), world);
        quad = new CanvasBox(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        return !quad.IsEmpty;
    }

    // Columns from..to of band b of the image, where the image lies over quad: its first column on the left and its
    // top row at the top, unless the item is mirrored that way.
    private static CanvasBox Band(ArtShape shape, in CanvasBox quad, Matrix3x2 world, int b, (float From, float To) columns)
    {
        if (!(columns.From < columns.To)) return CanvasBox.None;
        float w = quad.MaxX - quad.MinX, h = quad.MaxY - quad.MinY;
        var top = Math.Min(shape.Height, b * shape.BandRows) / (float)shape.Height;
        var bottom = Math.Min(shape.Height, (b + 1) * shape.BandRows) / (float)shape.Height;
        var left = Math.Clamp(columns.From / shape.Width, 0f, 1f);
        var right = Math.Clamp(columns.To / shape.Width, 0f, 1f);
        if (world.M11 < 0) (left, right) = (1 - right, 1 - left);
        if (world.M22 < 0) (top, bottom) = (1 - bottom, 1 - top);
        return new CanvasBox(quad.MinX + left * w, quad.MaxY - bottom * h, quad.MinX + right * w, quad.MaxY - top * h);
    }

    private static void MergeRuns(List<CanvasBox> boxes, int start)
    {
        if (boxes.Count - start < 2) return;
        var k = start;
        for (var i = start + 1; i < boxes.Count; i++)
        {
            var last = boxes[k];
            var next = boxes[i];
            if (next.MinX == last.MinX && next.MaxX == last.MaxX && (next.MaxY == last.MinY || next.MinY == last.MaxY))
                boxes[k] = last.Union(next);
            else boxes[++k] = next;
        }
        boxes.RemoveRange(k + 1, boxes.Count - k - 1);
    }
}
