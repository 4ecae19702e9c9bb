namespace Miravendol.Runtime.Core;

/// <summary>A straight (not premultiplied) RGBA colour with float channels in 0..1.</summary>
public readonly record struct Color4(float R, float G, float B, float A = 1f)
{
    public static readonly Color4 White = new(1f, 1f, 1f);
    public static readonly Color4 Black = new(0f, 0f, 0f);
    public static readonly Color4 Clear = new(0f, 0f, 0f, 0f);

    /// <summary>Builds a colour from 0..255 channels, as art tools give them.</summary>
    public static Color4 FromBytes(byte r, byte g, byte b, byte a = 255) =>
        new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Component-wise product, used for tints.</summary>
    public static Color4 operator *(Color4 x, Color4 y) => new(x.R * y.R, x.G * y.G, x.B * y.B, x.A * y.A);

    /// <summary>The same colour with another alpha.</summary>
    public Color4 WithAlpha(float alpha) => new(R, G, B, alpha);

    /// <summary>Straight linear blend; t is not clamped.</summary>
    public static Color4 Lerp(Color4 a, Color4 b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
