namespace Miravendol.Desktop.Rendering;

/// <summary>What makes two labels look the same: rasterised text is shared between them.</summary>
public readonly record struct LabelKey(string Text, string Font, float Size, float WrapWidth, bool RightToLeft,
    Runtime.Text.TextLineAlign Align, float PixelScale);
