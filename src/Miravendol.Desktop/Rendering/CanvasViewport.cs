using System.Numerics;

namespace Miravendol.Desktop.Rendering;

/// <summary>
/// Fits the 1080 × 1920 reference canvas into the window, keeping its shape (letterboxing), and converts
/// between window pixels (y down, top-left origin) and canvas coordinates (y up, centre origin).
/// </summary>
public readonly record struct CanvasViewport(int WindowWidth, int WindowHeight)
{
    public const float CanvasWidth = 1080f;
    public const float CanvasHeight = 1920f;

    /// <summary>Window pixels per canvas unit.</summary>
    public float Scale => MathF.Min(Math.Max(1, WindowWidth) / CanvasWidth, Math.Max(1, WindowHeight) / CanvasHeight);

    /// <summary>The canvas's rectangle in window pixels: x, y of the top-left corner, width, height.</summary>
    public (int X, int Y, int Width, int Height) Pixels
    {
        get
        {
            var w = Math.Max(1, (int)MathF.Round(CanvasWidth * Scale));
            var h = Math.Max(1, (int)MathF.Round(CanvasHeight * Scale));
            return ((WindowWidth - w) / 2, (WindowHeight - h) / 2, w, h);
        }
    }

    /// <summary>A window pixel position to canvas coordinates (points outside the canvas map outside its bounds).</summary>
    public Vector2 WindowToCanvas(float x, float y)
    {
        var (px, py, w, h) = Pixels;
        return new Vector2((x - px) / w * CanvasWidth - CanvasWidth / 2, CanvasHeight / 2 - (y - py) / h * CanvasHeight);
    }

    /// <summary>Canvas coordinates to a window pixel position.</summary>
    public Vector2 CanvasToWindow(Vector2 canvas)
    {
        var (px, py, w, h) = Pixels;
        return new Vector2(px + (canvas.X + CanvasWidth / 2) / CanvasWidth * w, py + (CanvasHeight / 2 - canvas.Y) / CanvasHeight * h);
    }

    /// <summary>
    /// The window pixels a canvas box covers (x, y of the top-left corner, width, height), grown by a pixel or two
    /// for filtering at its edges and kept on the canvas; zero-sized when it misses the canvas.
    /// </summary>
    public (int X, int Y, int Width, int Height) PixelsOf(CanvasBox box)
    {
        var (px, py, w, h) = Pixels;
        var topLeft = CanvasToWindow(new Vector2(box.MinX, box.MaxY));
        var bottomRight = CanvasToWindow(new Vector2(box.MaxX, box.MinY));
        var x0 = Math.Max(px, (int)MathF.Floor(topLeft.X) - 2);
        var y0 = Math.Max(py, (int)MathF.Floor(topLeft.Y) - 2);
        var x1 = Math.Min(px + w, (int)MathF.Ceiling(bottomRight.X) + 2);
        var y1 = Math.Min(py + h, (int)MathF.Ceiling(bottomRight.Y) + 2);
        return x1 <= x0 || y1 <= y0 ? (x0, y0, 0, 0) : (x0, y0, x1 - x0, y1 - y0);
    }

    public static bool IsOnCanvas(Vector2 canvas) =>
        MathF.Abs(canvas.X) <= CanvasWidth / 2 && MathF.Abs(canvas.Y) <= CanvasHeight / 2;
}
