using SkiaSharp;

namespace Miravendol.Desktop.Art.Kit;

/// <summary>The outline a shared part follows: a circle, an oval, a rectangle (rounded or not) or a path.</summary>
internal readonly struct Shape
{
    private readonly Action<SKCanvas, SKPaint> draw;

    private Shape(Action<SKCanvas, SKPaint> draw) => this.draw = draw;

    public static Shape Circle(float cx, float cy, float radius) => new((c, p) => c.DrawCircle(cx, cy, radius, p));

    public static Shape Oval(SKRect bounds) => new((c, p) => c.DrawOval(bounds, p));

    public static Shape RoundRect(SKRect bounds, float rx, float ry) => new((c, p) => c.DrawRoundRect(bounds, rx, ry, p));

    public static Shape Rect(SKRect bounds) => new((c, p) => c.DrawRect(bounds, p));

    public static Shape Path(SKPath path) => new((c, p) => c.DrawPath(path, p));

    public void Draw(SKCanvas c, SKPaint paint) => draw(c, paint);
}
