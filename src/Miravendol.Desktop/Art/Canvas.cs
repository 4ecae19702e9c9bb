/*
 * Builds the bitmaps, paints, gradients, star paths and blended colours the painters draw with,
 * keeping no state, so the caller owns each disposable object it gets.
 */
using SkiaSharp;

namespace Miravendol.Desktop.Art;

/// <summary>Small helpers shared by the painters.</summary>
internal static class Canvas
{
    public static SKBitmap NewBitmap(int width, int height) =>
        new(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));

    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor color, float width) =>
        new() { IsAntialias = true, Color = color, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeJoin = SKStrokeJoin.Round };

    public static SKPaint Shadow(SKColor color, float blur) => new()
    {
        IsAntialias = true,
        Color = color,
        MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur),
    };

    public static SKShader Vertical(SKRect r, SKColor top, SKColor bottom) =>
        SKShader.CreateLinearGradient(new SKPoint(r.MidX, r.Top), new SKPoint(r.MidX, r.Bottom), [top, bottom], SKShaderTileMode.Clamp);

    /// <summary>
    /// Moves each channel, alpha included, from a at t = 0 to b at t = 1, dropping fractions:
    /// halfway from 0 to 255 gives 127. Keep t within 0 to 1, since other values can leave the byte
    /// range.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t),
        (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t),
        (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>An eight-pointed star (two squares turned 45° apart, the khatam of tile work).</summary>
    public static SKPath EightPointStar(float cx, float cy, float outer, float inner)
    {
        var path = new SKPath();
        for (var i = 0; i < 16; i++)
        {
            var radius = i % 2 == 0 ? outer : inner;
            // Points are 22.5° apart, and the quarter turn back puts the first, an outer one,
            // straight up; even steps use the outer radius and odd ones the inner.
            var angle = MathF.PI / 8 * i - MathF.PI / 2;
            var p = new SKPoint(cx + radius * MathF.Cos(angle), cy + radius * MathF.Sin(angle));
            if (i == 0) path.MoveTo(p); else path.LineTo(p);
        }
        path.Close();
        return path;
    }
}
