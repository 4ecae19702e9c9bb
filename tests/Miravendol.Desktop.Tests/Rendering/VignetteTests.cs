/*
 * Samples the alpha that CameraEffectLayer.PaintVignette writes into a 135 by 240 picture: almost
 * none behind the header counters, none at the centre, nearly CornerDarkness at the lower corners.
 */
using Miravendol.Desktop.Rendering;

namespace Miravendol.Desktop.Tests.Rendering;

public class VignetteTests
{
    private const int Width = 135, Height = 240;

    private static float AlphaAt(byte[] pixels, float x, float y)
    {
        // Coordinates are fractions of the size, clamped so that 1.0 still hits the last pixel; x
        // 0.85 gives column 114, and alpha is the last of a pixel's four bytes.
        int i = Math.Clamp((int)(x * Width), 0, Width - 1), j = Math.Clamp((int)(y * Height), 0, Height - 1);
        return pixels[(j * Width + i) * 4 + 3] / 255f;
    }

    [Fact]
    public void The_vignette_darkens_the_lower_corners_but_leaves_the_header_counters_their_colour()
    {
        var pixels = CameraEffectLayer.PaintVignette(Width, Height);

        // The coin counter's place at the top right, and the gear's at the top left (row 0 is the top).
        Assert.InRange(AlphaAt(pixels, 0.85f, 0.04f), 0f, 0.08f);
        Assert.InRange(AlphaAt(pixels, 0.1f, 0.04f), 0f, 0.12f);
        Assert.Equal(0f, AlphaAt(pixels, 0.5f, 0.5f));
        Assert.InRange(AlphaAt(pixels, 0f, 0.999f), CameraEffectLayer.CornerDarkness - 0.05f, CameraEffectLayer.CornerDarkness);
        Assert.InRange(AlphaAt(pixels, 0.999f, 0.999f), CameraEffectLayer.CornerDarkness - 0.05f, CameraEffectLayer.CornerDarkness);
    }
}
