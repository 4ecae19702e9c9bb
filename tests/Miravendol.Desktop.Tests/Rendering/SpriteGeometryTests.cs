/*
 * Checks the rectangles, texture coordinates and fans computed for sprites, with no drawing
 * involved. Positions have y up, whereas the V coordinate runs down the image, so the bottom of a
 * quad has the larger V. The sliced and radial functions write into a buffer supplied by the
 * caller and return how many entries are valid; entries past that count must be ignored.
 */
using System.Numerics;
using Miravendol.Desktop.Rendering;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Desktop.Tests.Rendering;

public class SpriteGeometryTests
{
    [Fact]
    public void Nine_slice_keeps_corner_sizes_and_maps_them_to_the_image_corners()
    {
        var quads = new ImageQuad[9];
        var n = SpriteGeometry.Sliced(-200, -100, 200, 100, 224, 224, SliceBorder.All(56), quads);

        Assert.Equal(9, n);
        // Quads run from the bottom left to the top right. A 56 pixel border on a 224 pixel image
        // is 56 / 224 = 0.25 in texture space, while on the canvas the corner stays 56 wide: -200
        // + 56 = -144.
        var bottomLeft = quads[0];
        Assert.Equal((-200f, -100f, -144f, -44f), (bottomLeft.X0, bottomLeft.Y0, bottomLeft.X1, bottomLeft.Y1));
        Assert.Equal((0f, 1f, 0.25f, 0.75f), (bottomLeft.U0, bottomLeft.V0, bottomLeft.U1, bottomLeft.V1));
        var topRight = quads[8];
        Assert.Equal((144f, 44f, 200f, 100f), (topRight.X0, topRight.Y0, topRight.X1, topRight.Y1));
        Assert.Equal((0.75f, 0.25f, 1f, 0f), (topRight.U0, topRight.V0, topRight.U1, topRight.V1));
        // The pieces tile the rectangle exactly.
        Assert.Equal(400f * 200f, quads.Sum(q => (q.X1 - q.X0) * (q.Y1 - q.Y0)), 1f);
    }

    [Fact]
    public void Nine_slice_smaller_than_its_borders_shrinks_the_corners_until_they_meet()
    {
        var quads = new ImageQuad[9];
        var n = SpriteGeometry.Sliced(0, 0, 60, 200, 224, 224, SliceBorder.All(56), quads);

        // The borders want 56 + 56 = 112 but only 60 is available, so each side gets 30 and the
        // middle column has no width. Empty pieces are left out, giving 2 columns by 3 rows.
        Assert.Equal(6, n); // no middle column left
        Assert.All(quads[..n], q => Assert.True(q.X1 > q.X0 && q.Y1 > q.Y0));
        Assert.Equal(60f * 200f, quads[..n].Sum(q => (q.X1 - q.X0) * (q.Y1 - q.Y0)), 1f);
        Assert.Equal(30f, quads[0].X1);
    }

    [Theory]
    [InlineData(FillOrigin.Left, 0.25f, 0f, 0f, 25f, 50f)]
    [InlineData(FillOrigin.Right, 0.25f, 75f, 0f, 100f, 50f)]
    [InlineData(FillOrigin.Bottom, 0.5f, 0f, 0f, 100f, 25f)]
    [InlineData(FillOrigin.Top, 0.5f, 0f, 25f, 100f, 50f)]
    [InlineData(FillOrigin.Left, 3f, 0f, 0f, 100f, 50f)]
    [InlineData(FillOrigin.Left, -1f, 0f, 0f, 0f, 50f)]
    public void Straight_fill_shows_its_share_from_the_origin(FillOrigin origin, float amount, float x0, float y0, float x1, float y1)
    {
        // Amounts outside 0 to 1 are clamped: 3 shows the whole rectangle and -1 gives a quad of
        // zero width at the origin side.
        var q = SpriteGeometry.Filled(0, 0, 100, 50, origin, amount);
        Assert.Equal((x0, y0, x1, y1), (q.X0, q.Y0, q.X1, q.Y1));
    }

    [Fact]
    public void Radial_fill_starts_at_twelve_o_clock_goes_clockwise_and_a_full_one_reaches_the_corners()
    {
        var fan = new Vector2[40];
        var quarter = SpriteGeometry.RadialFan(-50, -50, 50, 50, 0.25f, fan);
        // The fan starts with the centre, followed by points along the rectangle's edge. A quarter
        // runs from the top middle (0, 50) to the right middle (50, 0), which fixes the direction
        // as clockwise.
        Assert.Equal(new Vector2(0, 0), fan[0]);
        Assert.Equal(0f, fan[1].X, 3);
        Assert.Equal(50f, fan[1].Y, 3);
        Assert.Equal(50f, fan[quarter - 1].X, 3);
        Assert.Equal(0f, fan[quarter - 1].Y, 3);

        var full = SpriteGeometry.RadialFan(-50, -50, 50, 50, 1f, fan);
        // Rim points spaced by angle alone could cut the corner off, so the corner itself must be
        // among them.
        Assert.Contains(fan[1..full], p => Vector2.Distance(p, new Vector2(50, 50)) < 0.01f);
        Assert.Equal(0, SpriteGeometry.RadialFan(-50, -50, 50, 50, 0f, fan));
    }

    [Fact]
    public void Preserved_aspect_centres_the_image_at_its_own_shape()
    {
        // A 200 by 100 image in a 200 by 200 box fits at scale 1, leaving 50 free above and below.
        var q = SpriteGeometry.Simple(-100, -100, 100, 100, 200, 100, preserveAspect: true);
        Assert.Equal((-100f, -50f, 100f, 50f), (q.X0, q.Y0, q.X1, q.Y1));
        var stretched = SpriteGeometry.Simple(-100, -100, 100, 100, 200, 100, preserveAspect: false);
        Assert.Equal((-100f, -100f, 100f, 100f), (stretched.X0, stretched.Y0, stretched.X1, stretched.Y1));
    }
}
