/*
 * Checks how a 1080 by 1920 canvas is fitted into a window and how points travel between the two.
 * The expected pixel rectangle is the largest centred one with the canvas shape, and the corner
 * tests reuse that rectangle as input to the mapping. Window coordinates start at the top left
 * with y down, while canvas coordinates start at the centre with y up.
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
        // For 1920 by 1080 the scale is 1080 / 1920 = 0.5625, so the width 607.5 becomes 608 and x
        // is (1920 - 608) / 2 = 656.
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
        // The canvas starts at pixel 230 here, so x = 100 maps to (100 - 500) / 0.5 = -800, beyond
        // the left edge at -540.
        Assert.False(CanvasViewport.IsOnCanvas(viewport.WindowToCanvas(100, 480)));
        Assert.True(CanvasViewport.IsOnCanvas(viewport.WindowToCanvas(500, 480)));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
}
