using System.Numerics;

namespace Miravendol.Game.Puzzle;

/// <summary>Where the letters of a wheel of n letters stand: on a circle, slot 0 at the top, counter-clockwise.</summary>
public static class WheelSlots
{
    /// <summary>Radius of the circle in the wheel's own units.</summary>
    public const float Radius = 100f;

    /// <summary>Angle of slot <paramref name="s"/> in degrees: 90 + s × 360 / n.</summary>
    public static float AngleDegrees(int s, int n) => 90f + s * 360f / n;

    /// <summary>Slot <paramref name="s"/>'s position in the wheel's own space.</summary>
    public static Vector2 LocalPosition(int s, int n)
    {
        double a = AngleDegrees(s, n) * Math.PI / 180.0;
        return new Vector2((float)(Radius * Math.Cos(a)), (float)(Radius * Math.Sin(a)));
    }
}
