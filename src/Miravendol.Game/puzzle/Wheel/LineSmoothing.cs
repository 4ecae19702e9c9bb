using System.Numerics;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// Turns the swipe's corner points into a smooth curve through all of them: a centripetal Catmull-Rom spline,
/// which never loops or overshoots at sharp turns, sampled at a fixed number of points per segment.
/// </summary>
public static class LineSmoothing
{
    public const int PointsPerSegment = 8;

    /// <summary>
    /// Fills <paramref name="into"/> with <see cref="PointsPerSegment"/> points per segment plus the last corner:
    /// 8 × (n − 1) + 1 points for n corners. Fewer than two corners are copied as they are.
    /// </summary>
    public static void Smooth(IReadOnlyList<Vector3> corners, List<Vector3> into, int pointsPerSegment = PointsPerSegment)
    {
        ArgumentNullException.ThrowIfNull(corners);
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        int n = corners.Count;
        if (n < 2)
        {
            for (int i = 0; i < n; i++) into.Add(corners[i]);
            return;
        }
        for (int i = 0; i < n - 1; i++)
        {
            var p1 = corners[i];
            var p2 = corners[i + 1];
            // Mirror the ends so the first and last segments have a neighbour to bend towards.
            var p0 = i > 0 ? corners[i - 1] : p1 + (p1 - p2);
            var p3 = i + 2 < n ? corners[i + 2] : p2 + (p2 - p1);
            for (int k = 0; k < pointsPerSegment; k++)
                into.Add(Point(p0, p1, p2, p3, k / (float)pointsPerSegment));
        }
        into.Add(corners[n - 1]);
    }

    // Barry–Goldman form of the centripetal spline between p1 and p2 at t in [0, 1).
    private static Vector3 Point(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t0 = 0f;
        float t1 = t0 + Knot(p0, p1);
        float t2 = t1 + Knot(p1, p2);
        float t3 = t2 + Knot(p2, p3);
        if (t2 - t1 < 1e-6f) return Vector3.Lerp(p1, p2, t);
        float u = t1 + (t2 - t1) * t;

        var a1 = Blend(p0, p1, t0, t1, u);
        var a2 = Blend(p1, p2, t1, t2, u);
        var a3 = Blend(p2, p3, t2, t3, u);
        var b1 = Blend(a1, a2, t0, t2, u);
        var b2 = Blend(a2, a3, t1, t3, u);
        return Blend(b1, b2, t1, t2, u);
    }

    private static float Knot(Vector3 a, Vector3 b) => MathF.Sqrt(Vector3.Distance(a, b));

    private static Vector3 Blend(Vector3 a, Vector3 b, float ta, float tb, float u)
    {
        float span = tb - ta;
        if (span < 1e-6f) return b;
        return a * ((tb - u) / span) + b * ((u - ta) / span);
    }
}
