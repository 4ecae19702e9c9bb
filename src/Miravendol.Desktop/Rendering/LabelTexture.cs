namespace Miravendol.Desktop.Rendering;

/// <summary>
/// A rasterised label on the GPU, with the layout box's place inside the bitmap (all in bitmap texels) and
/// the texels per reference pixel it was drawn at.
/// </summary>
public readonly record struct LabelTexture(ArtRegion Region, float OriginX, float OriginY, float BoxWidth, float BoxHeight,
    float PixelScale, bool IsEmpty);
