using System.Numerics;

namespace Miravendol.Desktop.Rendering;

/// <summary>
/// Turns a polyline into triangles: a quad per segment, round fans at the joins (outer side) and round caps at
/// both ends. Drawn with a soft-edged profile texture across the stroke, the result is smooth at any angle.
/// Writes into caller-owned lists so a frame allocates nothing.
/// </summary>
public static class StrokeMesh
{
    private const float FanStep = MathF.PI / 8;

    /// <summary>Appends the triangles of the stroke; indices refer to <paramref name="vertices"/>.</summary>
    public static void Build(IReadOnlyList<Vector2> points, float width, Matrix3x2 transform,
        List<StrokeVertex> vertices, List<int> indices)
    {
        if (points.Count < 2 || width <= 0) return;
        var half = width / 2;

        // Work in canvas space so the width stays the same whatever the node's scale.
        Span<Vector2> buffer = points.Count <= 256 ? stackalloc Vector2[points.Count] : new Vector2[points.Count];
        var count = 0;
        for (var i = 0; i < points.Count; i++)
        {
            var p = Vector2.Transform(points[i], transform);
            if (count > 0 && Vector2.DistanceSquared(p, buffer[count - 1]) < 1e-6f) continue;
            buffer[count++] = p;
        }
        if (count < 2) return;
        var pts = buffer[..count];

        for (var i = 0; i < count - 1; i++)
        {
            var n = Normal(pts[i], pts[i + 1]) * half;
            var b = vertices.Count;
            vertices.Add(new StrokeVertex(pts[i] + n, 0));
            vertices.Add(new StrokeVertex(pts[i] - n, 1));
            vertices.Add(new StrokeVertex(pts[i + 1] + n, 0));
            vertices.Add(new StrokeVertex(pts[i + 1] - n, 1));
            indices.Add(b); indices.Add(b + 1); indices.Add(b + 2);
            indices.Add(b + 2); indices.Add(b + 1); indices.Add(b + 3);
        }

        for (var i = 1; i < count - 1; i++)
        {
            var a0 = Angle(Normal(pts[i - 1], pts[i]));
            var a1 = Angle(Normal(pts[i], pts[i + 1]));
            var turn = Wrap(a1 - a0);
            // The gap opens on the outside of the turn: the left side (+normal) for a right turn.
            if (turn < 0) Fan(pts[i], half, a0, turn, vertices, indices);
            else Fan(pts[i], half, a0 + MathF.PI, turn, vertices, indices);
        }

        var startNormal = Angle(Normal(pts[0], pts[1]));
        Fan(pts[0], half, startNormal, MathF.PI, vertices, indices);
        var endNormal = Angle(Normal(pts[count - 2], pts[count - 1]));
        Fan(pts[count - 1], half, endNormal, -MathF.PI, vertices, indices);
    }

    private static void Fan(Vector2 centre, float radius, float from, float sweep, List<StrokeVertex> vertices, List<int> indices)
    {
        var steps = (int)MathF.Ceiling(MathF.Abs(sweep) / FanStep);
        if (steps == 0) return;
        var c = vertices.Count;
        vertices.Add(new StrokeVertex(centre, 0.5f));
        for (var s = 0; s <= steps; s++)
        {
            var a = from + sweep * s / steps;
            vertices.Add(new StrokeVertex(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius, 0));
        }
        for (var s = 0; s < steps; s++)
        {
            indices.Add(c); indices.Add(c + 1 + s); indices.Add(c + 2 + s);
        }
    }

    private static Vector2 Normal(Vector2 a, Vector2 b)
    {
        var d = Vector2.Normalize(b - a);
        return new Vector2(-d.Y, d.X);
    }

    private static float Angle(Vector2 v) => MathF.Atan2(v.Y, v.X);

    private static float Wrap(float a)
    {
        while (a > MathF.PI) a -= MathF.Tau;
        while (a < -MathF.PI) a += MathF.Tau;
        return a;
    }
}
