namespace Miravendol.Runtime.Rendering;

/// <summary>How a sprite's image fills its node's rectangle.</summary>
public enum SpriteMode
{
    /// <summary>Stretched over the rectangle.</summary>
    Simple,
    /// <summary>Nine-slice: corners keep their size, edges and centre stretch.</summary>
    Sliced,
    /// <summary>Only <see cref="Sprite.FillAmount"/> of the image shows, from <see cref="Sprite.FillOrigin"/>.</summary>
    Filled,
}
