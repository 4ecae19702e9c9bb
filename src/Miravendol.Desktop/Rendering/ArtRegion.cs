using Microsoft.Xna.Framework.Graphics;

namespace Miravendol.Desktop.Rendering;

/// <summary>
/// Where an image lives on the GPU: its texture, its rectangle there, and its suggested nine-slice border. Sizes and
/// the border are the image's as painted; a picture uploaded <see cref="Shrink"/> times smaller covers only
/// Width / Shrink × Height / Shrink texels of its texture.
/// </summary>
public readonly record struct ArtRegion(Texture2D Texture, int X, int Y, int Width, int Height, float Border, int Shrink = 1)
{
    /// <summary>Where the image shows anything and where it is solid, when read.</summary>
    public ArtShape? Shape { get; init; }

    public float U0 => X / (float)Texture.Width;
    public float V0 => Y / (float)Texture.Height;
    public float U1 => (X + Width / (float)Shrink) / Texture.Width;
    public float V1 => (Y + Height / (float)Shrink) / Texture.Height;

    /// <summary>Maps 0..1 coordinates across the image into the texture.</summary>
    public Microsoft.Xna.Framework.Vector2 Uv(float u, float v) => new(U0 + (U1 - U0) * u, V0 + (V1 - V0) * v);
}
