/*
 * Checks how a window of any size is mapped onto the 1080 × 1920 canvas, whose origin is in the
 * middle and whose y points up. Each test builds a viewport from a window size, then looks at the
 * rectangle it leaves for the canvas, at points turned from window to canvas and back, or at the
 * pixels a canvas box covers. Expected values are in window pixels with y down, or in canvas
 * units.
 */
using System.Numerics;
using Miravendol.Desktop.Rendering;

namespace Miravendol.Desktop.Tests.Rendering;

public class CanvasViewportTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]      // the default window: exact fit at half size
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    [InlineData(1000, 960, 230, 0, 540, 960)]   // too wide: bars left and right
    [InlineData(540, 1200, 0, 120, 540, 960)]   // too tall: bars above and below
    [InlineData(1920, 1080, 656, 0, 608, 1080)] // a landscape monitor
    public void Canvas_keeps_its_shape_and_is_centred(int w, int h, int x, int y, int cw, int ch)
    {
        // In the landscape row the height decides: 1080 / 1920 = 0.5625, 1080 × 0.5625 = 607.5 is
        // rounded to 608, and the bars are (1920 - 608) / 2 = 656.
        Assert.Equal((x, y, cw, ch), new CanvasViewport(w, h).Pixels);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1000, 960)]
    [InlineData(540, 1200)]
    public void Window_corners_of_the_canvas_map_to_canvas_corners_with_y_up(int w, int h)
    {
        var viewport = new CanvasViewport(w, h);
        var (x, y, cw, ch) = viewport.Pixels;

        AssertNear(new Vector2(-540, 960), viewport.WindowToCanvas(x, y));
        AssertNear(new Vector2(540, -960), viewport.WindowToCanvas(x + cw, y + ch));
        AssertNear(Vector2.Zero, viewport.WindowToCanvas(x + cw / 2f, y + ch / 2f));

        var p = new Vector2(123, -456);
        AssertNear(p, viewport.WindowToCanvas(viewport.CanvasToWindow(p).X, viewport.CanvasToWindow(p).Y));
    }

    [Fact]
    public void A_click_on_the_letterbox_bar_is_off_the_canvas()
    {
        var viewport = new CanvasViewport(1000, 960);
        // The bar is 230 px wide, so x = 100 lies on it: (100 - 500) / 0.5 = -800, beyond the
        // canvas edge at -540.
        Assert.False(CanvasViewport.IsOnCanvas(viewport.WindowToCanvas(100, 480)));
        Assert.True(CanvasViewport.IsOnCanvas(viewport.WindowToCanvas(500, 480)));
    }

    [Theory]
    [InlineData(540, 960, -540, 860, -440, 960, 0, 0, 52, 52)]       // a corner box: grown by 2 px, kept on the canvas
    [InlineData(1000, 960, -10, -10, 10, 10, 493, 473, 14, 14)]    // letterboxed: offset by the bar
    [InlineData(1000, 960, -900, 0, -600, 100, 230, 0, 0, 0)]      // wholly on the bar: nothing to draw
    public void A_canvas_box_covers_the_window_pixels_it_lands_on(int w, int h, float x0, float y0, float x1, float y1,
        int px, int py, int pw, int ph)
    {
        var (x, y, width, height) = new CanvasViewport(w, h).PixelsOf(new CanvasBox(x0, y0, x1, y1));
        Assert.Equal((pw, ph), (width, height));
        // A box with no pixels has no meaningful place, so its position is left unchecked.
        if (pw > 0) Assert.Equal((px, py), (x, y));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
}
