using System.Numerics;

namespace Miravendol.Game.Core;

public static partial class CUtils
{
    /// <summary>
    /// The bent middle point of a flight path: the midpoint of <paramref name="begin"/>–<paramref name="end"/>
    /// moved by <paramref name="delta"/> along the segment's left normal, normalise(−dy, dx). A positive delta
    /// bows the path to the left of the direction of travel. When the two ends coincide there is no
    /// direction, and the midpoint itself is returned.
    /// </summary>
    public static Vector2 GetMiddlePoint(Vector2 begin, Vector2 end, float delta)
    {
        var mid = (begin + end) * 0.5f;
        var normal = new Vector2(-(end.Y - begin.Y), end.X - begin.X);
        float length = normal.Length();
        if (length <= 1e-12f || !float.IsFinite(length)) return mid;
        return mid + normal / length * delta;
    }

    /// <summary>
    /// <see cref="GetMiddlePoint(Vector2, Vector2, float)"/> for world positions: the bend lies in the screen
    /// plane (the normal's z is 0) and the point keeps the midpoint's z.
    /// </summary>
    public static Vector3 GetMiddlePoint(Vector3 begin, Vector3 end, float delta)
    {
        var flat = GetMiddlePoint(new Vector2(begin.X, begin.Y), new Vector2(end.X, end.Y), delta);
        return new Vector3(flat, (begin.Z + end.Z) * 0.5f);
    }
}
