/*
 * Tests the triangle mesh built for a thick line through a list of points. Build collects vertices
 * and indices into fresh lists, and Covered then asks whether a sample point lies inside some
 * triangle, so shapes are tested by what they fill and not by their vertex order. Other tests read
 * the extremes of the vertex positions directly.
 */
using System.Numerics;
using Miravendol.Desktop.Rendering;

namespace Miravendol.Desktop.Tests.Rendering;

public class StrokeMeshTests
{
    private static (List<StrokeVertex> V, List<int> I) Build(Vector2[] points, float width, Matrix3x2? transform = null)
    {
        var v = new List<StrokeVertex>();
        var i = new List<int>();
        // Null stands for the identity because a default Matrix3x2 is all zeros and would collapse
        // the points onto the origin.
        StrokeMesh.Build(points, width, transform ?? Matrix3x2.Identity, v, i);
        return (v, i);
    }

    private static bool Covered(Vector2 p, List<StrokeVertex> v, List<int> idx)
    {
        for (var t = 0; t < idx.Count; t += 3)
        {
            Vector2 a = v[idx[t]].Position, b = v[idx[t + 1]].Position, c = v[idx[t + 2]].Position;
            float d1 = Cross(p, a, b), d2 = Cross(p, b, c), d3 = Cross(p, c, a);
            // A point is inside when the three signs agree, whichever way the triangle winds. The
            // 0.001 margin makes points on an edge count as inside.
            var neg = d1 < -1e-3f || d2 < -1e-3f || d3 < -1e-3f;
            var pos = d1 > 1e-3f || d2 > 1e-3f || d3 > 1e-3f;
            if (!(neg && pos)) return true;
        }
        return false;
    }

    /// <summary>
    /// Positive when p lies to the left of the line from a to b, negative to the right.
    /// </summary>
    private static float Cross(Vector2 p, Vector2 a, Vector2 b) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    [Fact]
    public void Straight_stroke_has_the_given_width_and_round_caps_beyond_its_ends()
    {
        var (v, i) = Build([new(0, 0), new(100, 0)], 20);

        Assert.Equal(0, i.Count % 3);
        Assert.All(i, index => Assert.InRange(index, 0, v.Count - 1));
        Assert.InRange(v.Max(x => x.Position.Y), 9.99f, 10.01f);
        Assert.InRange(v.Min(x => x.Position.Y), -10.01f, -9.99f);
        // Half of width 20 is 10, so the caps reach -10 and 110. The bounds let them fall short by
        // up to 0.1, but hardly overshoot.
        Assert.InRange(v.Min(x => x.Position.X), -10.01f, -9.9f);
        Assert.InRange(v.Max(x => x.Position.X), 109.9f, 110.01f);
        Assert.True(Covered(new Vector2(50, 9), v, i));
        Assert.True(Covered(new Vector2(-9, 0), v, i));
        Assert.False(Covered(new Vector2(50, 12), v, i));
    }

    [Theory]
    [InlineData(1)]   // turning left
    [InlineData(-1)]  // turning right
    public void Sharp_corner_is_filled_on_its_outer_side(int side)
    {
        var (v, i) = Build([new(0, 0), new(100, 0), new(100, side * 100)], 20);

        // Just outside the corner, diagonally away from the turn: only a join fills this.
        var outer = new Vector2(100, 0) + Vector2.Normalize(new Vector2(1, -side)) * 9;
        // For a left turn the sample is about (106.4, -6.4), past the end of the first segment and
        // below the start of the second. The sample at 12 must stay empty, which demands a round
        // join of radius 10; a pointed one would reach about 14.1.
        Assert.True(Covered(outer, v, i));
        Assert.False(Covered(new Vector2(100, 0) + Vector2.Normalize(new Vector2(1, -side)) * 12, v, i));
    }

    [Fact]
    public void Edges_are_marked_for_the_soft_profile_and_the_centre_line_is_half_way()
    {
        var (v, _) = Build([new(0, 0), new(100, 0), new(150, 80)], 20);
        Assert.All(v, x => Assert.True(x.Across is 0f or 0.5f or 1f));
        Assert.Contains(v, x => x.Across == 0.5f);
    }

    [Fact]
    public void Width_is_kept_in_canvas_units_whatever_the_node_transform()
    {
        var (v, _) = Build([new(0, 0), new(10, 0)], 20, Matrix3x2.CreateScale(10));
        // The scale moves the end point from 10 to 100, but the half width stays 10 instead of
        // growing to 100, so the cap ends at 110.
        Assert.InRange(v.Max(x => x.Position.Y), 9.99f, 10.01f);
        Assert.InRange(v.Max(x => x.Position.X), 109.9f, 110.01f);
    }

    [Fact]
    public void Too_few_distinct_points_or_no_width_draw_nothing()
    {
        // One point, points that all coincide and zero width must each give no triangles.
        Assert.Empty(Build([new(5, 5)], 20).I);
        Assert.Empty(Build([new(5, 5), new(5, 5), new(5, 5)], 20).I);
        Assert.Empty(Build([new(0, 0), new(10, 0)], 0).I);
        // Repeated points in the middle are skipped rather than making NaN normals.
        var (v, _) = Build([new(0, 0), new(50, 0), new(50, 0), new(100, 0)], 10);
        Assert.All(v, x => Assert.False(float.IsNaN(x.Position.X) || float.IsNaN(x.Position.Y)));
    }
}
