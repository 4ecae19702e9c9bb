using System.Numerics;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// World units of the level screen. The user-interface camera shows 10 units from bottom to top, so one unit
/// is 192 canvas pixels, and the canvas plane stands at z = 90. The swipe input measures its hit radius in
/// these units, in three dimensions, with the pointer put on the same plane.
/// </summary>
public static class PuzzleSpace
{
    /// <summary>The canvas plane's distance from the camera on the level screen.</summary>
    public const float PlaneZ = 90f;

    /// <summary>The canvas plane's distance on the duel screen.</summary>
    public const float DuelPlaneZ = 63f;

    public static float PixelsPerUnit => Canvas.PixelsPerWorldUnit;

    /// <summary>A canvas point as a world position on the canvas plane.</summary>
    public static Vector3 ToWorld(Vector2 canvas, float z = PlaneZ) =>
        new(canvas.X / PixelsPerUnit, canvas.Y / PixelsPerUnit, z);

    /// <summary>A world position back on the canvas (z dropped).</summary>
    public static Vector2 ToCanvas(Vector3 world) => new(world.X * PixelsPerUnit, world.Y * PixelsPerUnit);

    /// <summary>The world position of a node's pivot.</summary>
    public static Vector3 WorldOf(Node node, float z = PlaneZ) => ToWorld(node.WorldPosition, z);

    /// <summary>How much a node is scaled on the canvas (the length of its world x axis).</summary>
    public static Vector2 LossyScale(Node node)
    {
        var m = node.WorldMatrix;
        return new Vector2(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
    }
}
