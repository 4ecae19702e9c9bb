using SkiaSharp;

namespace Miravendol.Desktop.Art.Kit;

/// <summary>A gold line drawn round the edge of a plate, a frame or a disc.</summary>
internal static class GildedRim
{
    public static void Draw(SKCanvas c, Shape shape, float width, SKColor gold)
    {
        using var paint = Canvas.Stroke(gold, width);
        shape.Draw(c, paint);
    }
}
