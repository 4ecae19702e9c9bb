namespace Miravendol.Game.Story;

/// <summary>Where a character starts on the stage, in world units; a negative x scale mirrors it.</summary>
public sealed record StageActorData(float X, float Y, float ScaleX, float ScaleY, bool Visible = true);
