using System.Numerics;

namespace Miravendol.Runtime.Core;

/// <summary>
/// The reference canvas every screen is laid out on: 1080 × 1920, origin at the centre, y up. The
/// user-interface camera shows 10 world units from bottom to top, so one world unit is 192 canvas pixels.
/// </summary>
public static class Canvas
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;
    public const float PixelsPerWorldUnit = ReferenceHeight / 10f;

    public static Vector2 ReferenceSize => new(ReferenceWidth, ReferenceHeight);

    /// <summary>Canvas pixels to world units.</summary>
    public static Vector2 ToWorldUnits(Vector2 canvas) => canvas / PixelsPerWorldUnit;

    /// <summary>World units to canvas pixels.</summary>
    public static Vector2 ToCanvas(Vector2 worldUnits) => worldUnits * PixelsPerWorldUnit;
}
