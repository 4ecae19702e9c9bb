using System.Numerics;

namespace Miravendol.Game.Story;

/// <summary>
/// A named story moment: where it puts the traveller, the old guide and the camera (world units; the camera
/// stays at z −27). A null part is left where it is.
/// </summary>
public sealed record StoryMoment(
    string Name,
    Vector2? Player = null,
    Vector2? PlayerScale = null,
    Vector2? OldMan = null,
    StoryFacing OldManFacing = StoryFacing.Keep,
    Vector2? Camera = null,
    float? CameraRotationX = null,
    float? FieldOfView = null)
{
    public static readonly Vector2 FacingLeft = new(-0.4f, 0.45f);
    public static readonly Vector2 FacingRight = new(0.4f, 0.45f);
}
