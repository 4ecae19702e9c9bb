namespace Miravendol.Game.Story;

/// <summary>
/// A piece of scenery: its picture, its place in world units (a larger z is further away), its size in world
/// units and scale, and whether it starts shown.
/// </summary>
public sealed record StagePropData(
    string Name,
    string Image,
    float X,
    float Y,
    float Z,
    float Width,
    float Height,
    float ScaleX = 1f,
    float ScaleY = 1f,
    bool Active = true,
    StagePropMotion Motion = StagePropMotion.None,
    StagePropKind Kind = StagePropKind.Plain,
    string Tag = "");
