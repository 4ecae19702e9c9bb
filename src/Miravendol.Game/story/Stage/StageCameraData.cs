namespace Miravendol.Game.Story;

/// <summary>Where the story camera starts: position in world units (z is always −27), field of view and tilt.</summary>
public sealed record StageCameraData(float X, float Y, float FieldOfView, float RotationX);
