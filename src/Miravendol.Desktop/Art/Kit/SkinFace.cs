using SkiaSharp;

namespace Miravendol.Desktop.Art.Kit;

/// <summary>A face: a skin-coloured oval lit from <paramref name="light"/>, shading off within <paramref name="reach"/>.</summary>
internal static class SkinFace
{
    public static void Draw(SKCanvas c, SKRect oval, SKPoint light, float reach)
    {
        using var face = Canvas.Fill(ArtPalette.Skin);
        face.Shader = SKShader.CreateRadialGradient(light, reach, [ArtPalette.Skin, ArtPalette.SkinShade], SKShaderTileMode.Clamp);
        c.DrawOval(oval, face);
    }
}
