using Miravendol.Runtime.Core;

namespace Miravendol.Runtime.Rendering;

/// <summary>
/// An image drawn over its node's rectangle. <see cref="Image"/> names an image the host knows (e.g.
/// "ui/panel"); an empty name draws a plain rectangle of the tint colour (faders, dimmers, blockers).
/// </summary>
public sealed class Sprite : Visual
{
    public string Image { get; set; } = string.Empty;

    /// <summary>Multiplied with the node's colour and alpha.</summary>
    public Color4 Tint { get; set; } = Color4.White;

    public SpriteMode Mode { get; set; } = SpriteMode.Simple;

    public SliceBorder Slice { get; set; }

    /// <summary>0..1 for <see cref="SpriteMode.Filled"/>.</summary>
    public float FillAmount { get; set; } = 1f;

    public FillOrigin FillOrigin { get; set; } = FillOrigin.Left;

    /// <summary>Keep the image's aspect ratio inside the rectangle instead of stretching.</summary>
    public bool PreserveAspect { get; set; }
}
