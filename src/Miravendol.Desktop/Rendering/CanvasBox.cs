namespace Miravendol.Desktop.Rendering;

/// <summary>An axis-aligned box in canvas units (y up); <see cref="None"/> holds nothing.</summary>
public readonly record struct CanvasBox(float MinX, float MinY, float MaxX, float MaxY)
{
    public static readonly CanvasBox None = new(float.PositiveInfinity, float.PositiveInfinity, float.NegativeInfinity, float.NegativeInfinity);

    public bool IsEmpty => !(MinX < MaxX && MinY < MaxY);

    public float Area => IsEmpty ? 0 : (MaxX - MinX) * (MaxY - MinY);

    public CanvasBox Union(in CanvasBox other) =>
        other.IsEmpty ? this : IsEmpty ? other
        : new(MathF.Min(MinX, other.MinX), MathF.Min(MinY, other.MinY), MathF.Max(MaxX, other.MaxX), MathF.Max(MaxY, other.MaxY));

    public bool Intersects(in CanvasBox other) =>
        !IsEmpty && !other.IsEmpty && MinX < other.MaxX && other.MinX < MaxX && MinY < other.MaxY && other.MinY < MaxY;

    public CanvasBox Intersection(in CanvasBox other) =>
        Intersects(other)
            ? new(MathF.Max(MinX, other.MinX), MathF.Max(MinY, other.MinY), MathF.Min(MaxX, other.MaxX), MathF.Min(MaxY, other.MaxY))
            : None;

    /// <summary>Adds what is left of this box outside <paramref name="hole"/>: up to four boxes, this one whole if they do not meet.</summary>
    public void Subtract(in CanvasBox hole, List<CanvasBox> into)
    {
        if (IsEmpty) return;
        if (!Intersects(hole))
        {
            into.Add(this);
            return;
        }
        // Full-width bands below and above the hole, then what is left beside it.
        var minY = MathF.Max(MinY, hole.MinY);
        var maxY = MathF.Min(MaxY, hole.MaxY);
        if (MinY < minY) into.Add(this with { MaxY = minY });
        if (maxY < MaxY) into.Add(this with { MinY = maxY });
        if (MinX < hole.MinX) into.Add(new CanvasBox(MinX, minY, hole.MinX, maxY));
        if (hole.MaxX < MaxX) into.Add(new CanvasBox(hole.MaxX, minY, MaxX, maxY));
    }

    /// <summary>The box around <paramref name="points"/>, grown by <paramref name="margin"/> on every side.</summary>
    public static CanvasBox Around(ReadOnlySpan<System.Numerics.Vector2> points, float margin = 0)
    {
        if (points.IsEmpty) return None;
        float minX = float.PositiveInfinity, minY = float.PositiveInfinity, maxX = float.NegativeInfinity, maxY = float.NegativeInfinity;
        foreach (var p in points)
        {
            minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X);
            minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y);
        }
        return new CanvasBox(minX - margin, minY - margin, maxX + margin, maxY + margin);
    }
}
