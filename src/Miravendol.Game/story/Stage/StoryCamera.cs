using System.Numerics;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Story;

/// <summary>
/// The story stage's camera ("MainCamera"): a perspective camera at a world position (z is always −27 on the
/// story stages), with a vertical field of view and a tilt about x (positive looks down). After every frame's
/// updates it places each <see cref="StoryActor"/> of the stage on the canvas: the canvas height shows the
/// field of view, things further away come out smaller, and the whole picture is lifted by
/// <see cref="ViewOffset"/> so the conversation panel at the bottom does not hide the characters.
/// </summary>
public sealed class StoryCamera : Component
{
    public const float DepthZ = -27f;

    private readonly List<StoryActor> _actors = new();

    public Vector3 Position { get; set; } = new(0f, 0f, DepthZ);

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 25f;

    /// <summary>Tilt about the x axis in degrees; positive looks down.</summary>
    public float RotationX { get; set; }

    /// <summary>Canvas pixels the picture is lifted by.</summary>
    public float ViewOffset { get; set; } = 260f;

    /// <summary>The node whose actors this camera shows (the stage's world).</summary>
    public Node? World { get; set; }

    /// <summary>Moves the camera to (x, y) at the stage depth.</summary>
    public void MoveTo(float x, float y) => Position = new Vector3(x, y, DepthZ);

    /// <summary>
    /// Where a world point shows on the canvas and how many canvas pixels one world unit is there; null when the
    /// point is behind the camera.
    /// </summary>
    public (Vector2 Canvas, float PixelsPerUnit)? Project(Vector3 point)
    {
        var p = point - Position;
        var angle = RotationX * (MathF.PI / 180f);
        float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
        var up = p.Y * cos + p.Z * sin;
        var depth = -p.Y * sin + p.Z * cos;
        if (depth < 0.05f) return null;
        var fov = Math.Clamp(FieldOfView, 1f, 170f) * (MathF.PI / 180f);
        var focal = Canvas.ReferenceHeight / 2f / MathF.Tan(fov / 2f);
        var ppu = focal / depth;
        return (new Vector2(p.X * ppu, up * ppu + ViewOffset), ppu);
    }

    protected override void OnLateUpdate(float dt) => PlaceActors();

    /// <summary>Puts every actor of <see cref="World"/> where the camera sees it now.</summary>
    public void PlaceActors()
    {
        if (World is null) return;
        _actors.Clear();
        World.GetComponentsInChildren(_actors, includeInactive: true);
        foreach (var actor in _actors)
        {
            var seen = Project(actor.Position);
            actor.InView = seen is not null;
            if (seen is not { } s) continue;
            actor.Node.LocalPosition = s.Canvas;
            actor.Node.LocalScale = actor.Scale * s.PixelsPerUnit;
        }
    }
}
