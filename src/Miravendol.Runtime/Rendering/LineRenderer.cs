using System.Numerics;
using Miravendol.Runtime.Core;

namespace Miravendol.Runtime.Rendering;

/// <summary>A polyline in its node's space, drawn by the host as a smooth strip (the swipe line).</summary>
public sealed class LineRenderer : Visual
{
    /// <summary>The corner points in the node's space; edit in place, the host reads it each frame.</summary>
    public List<Vector2> Points { get; } = new();

    /// <summary>Strip width in reference pixels.</summary>
    public float Width { get; set; } = 20f;

    /// <summary>Colour at the first point.</summary>
    public Color4 Color { get; set; } = Color4.White;

    /// <summary>Colour at the last point (blended along the line); null means the same as <see cref="Color"/>.</summary>
    public Color4? EndColor { get; set; }

    /// <summary>Opacity of the whole line, on top of the colours' own alpha.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>Replaces the points without allocating.</summary>
    public void SetPoints(ReadOnlySpan<Vector2> points)
    {
        Points.Clear();
        for (int i = 0; i < points.Length; i++) Points.Add(points[i]);
    }
}
