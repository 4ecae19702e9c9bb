using Miravendol.Runtime.Rendering;
using Vector2 = System.Numerics.Vector2;

namespace Miravendol.Desktop.Rendering;

/// <summary>
/// Where each item of the draw list draws, in canvas units: what the damage tracker compares from frame to frame
/// and what keeps items far off the canvas from being drawn at all.
/// </summary>
public sealed class DrawItemBounds(LabelPlacement labels)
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
}
