using SkiaSharp;

namespace Miravendol.Desktop.Art.Kit;

/// <summary>A plate: a rounded panel shaded from its top colour to its bottom one. Shadows and rims go round it.</summary>
internal static class Plate
{
    public static void Draw(SKCanvas c, SKRect bounds, float radius, SKColor top, SKColor bottom)
    {
        using var body = new SKPaint { IsAntialias = true, Shader = Canvas.Vertical(bounds, top, bottom) };
        c.DrawRoundRect(bounds, radius, radius, body);
    }
}
