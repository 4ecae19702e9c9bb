using SkiaSharp;

namespace Miravendol.Desktop.Art.Kit;

/// <summary>A gold line drawn round the edge of a plate, a frame or a disc.</summary>
internal static class GildedRim
{
    public static void Circle(SKCanvas c, float cx, float cy, float radius, float width, SKColor gold)
    {
        using var paint = Canvas.Stroke(gold, width);
        c.DrawCircle(cx, cy, radius, paint);
    }

    public static void Oval(SKCanvas c, SKRect bounds, float width, SKColor gold)
    {
        using var paint = Canvas.Stroke(gold, width);
        c.DrawOval(bounds, paint);
    }

    public static void RoundRect(SKCanvas c, SKRect bounds, float rx, float ry, float width, SKColor gold)
    {
        using var paint = Canvas.Stroke(gold, width);
        c.DrawRoundRect(bounds, rx, ry, paint);
    }

    public static void Rect(SKCanvas c, SKRect bounds, float width, SKColor gold)
    {
        using var paint = Canvas.Stroke(gold, width);
        c.DrawRect(bounds, paint);
    }

    public static void Path(SKCanvas c, SKPath path, float width, SKColor gold)
    {
        using var paint = Canvas.Stroke(gold, width);
        c.DrawPath(path, paint);
    }
}
