using SkiaSharp;

namespace Miravendol.Desktop.Art.Kit;

/// <summary>The soft blurred shadow a piece casts on what lies under it, in the shape of the piece.</summary>
internal static class GroundShadow
{
    public static void Circle(SKCanvas c, float cx, float cy, float radius, SKColor colour, float blur)
    {
        using var paint = Canvas.Shadow(colour, blur);
        c.DrawCircle(cx, cy, radius, paint);
    }

    public static void Oval(SKCanvas c, SKRect bounds, SKColor colour, float blur)
    {
        using var paint = Canvas.Shadow(colour, blur);
        c.DrawOval(bounds, paint);
    }

    public static void RoundRect(SKCanvas c, SKRect bounds, float rx, float ry, SKColor colour, float blur)
    {
        using var paint = Canvas.Shadow(colour, blur);
        c.DrawRoundRect(bounds, rx, ry, paint);
    }

    public static void Rect(SKCanvas c, SKRect bounds, SKColor colour, float blur)
    {
        using var paint = Canvas.Shadow(colour, blur);
        c.DrawRect(bounds, paint);
    }

    public static void Path(SKCanvas c, SKPath path, SKColor colour, float blur)
    {
        using var paint = Canvas.Shadow(colour, blur);
        c.DrawPath(path, paint);
    }
}
