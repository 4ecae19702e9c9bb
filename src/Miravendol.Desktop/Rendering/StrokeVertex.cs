using System.Numerics;

namespace Miravendol.Desktop.Rendering;

/// <summary>A vertex of a stroke: its position and where it lies across the stroke (0 and 1 at the edges, 0.5 on the centre line).</summary>
public readonly record struct StrokeVertex(Vector2 Position, float Across);
