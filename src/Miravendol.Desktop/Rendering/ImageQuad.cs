namespace Miravendol.Desktop.Rendering;

/// <summary>
/// One textured rectangle in a node's local space (x right, y up) with its texture coordinates
/// (u right, v down, 0..1 across the source image).
/// </summary>
public readonly record struct ImageQuad(float X0, float Y0, float X1, float Y1, float U0, float V0, float U1, float V1);
