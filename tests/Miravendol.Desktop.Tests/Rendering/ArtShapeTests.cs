using System.Numerics;
using Miravendol.Desktop.Rendering;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Desktop.Tests.Rendering;

/// <summary>Where an image shows anything and where it is solid, and where that lands on the canvas.</summary>
public class ArtShapeTests
{
    // 40 × 64 texels: transparent but for a solid block at columns 8..32, rows 8..56, with a faint texel at (2, 30).
    private static byte[] Card()
    {
        const int w = 40, h = 64;
        var rgba = new byte[w * h * 4];
        for (var y = 8; y < 56; y++)
        for (var x = 8; x < 32; x++)
            rgba[(y * w + x) * 4 + 3] = 255;
        rgba[(30 * w + 2) * 4 + 3] = 10;
        return rgba;
    }

    [Fact]
    public void Spans_allow_for_the_filter_reaching_a_texel_further()
    {
        var shape = ArtShape.Of(Card(), 40, 64);
        Assert.Equal(2, shape.BandRows);

        // Band 15 (rows 30, 31) holds the faint texel: it shows from column 1 on.
        Assert.Equal((1f, 33f), shape.Visible(15));
        Assert.Equal((9f, 31f), shape.Opaque(15));
        // Band 4 (rows 8, 9) borders on transparent row 7: it shows, but is not solid.
        Assert.Equal((7f, 33f), shape.Visible(4));
        Assert.False(shape.Opaque(4).From < shape.Opaque(4).To);
        // Band 3 (rows 6, 7) shows only for the filter's reach into row 8; band 2 (rows 4, 5) shows nothing.
        Assert.True(shape.Visible(3).From < shape.Visible(3).To);
        Assert.False(shape.Visible(2).From < shape.Visible(2).To);
    }

    [Fact]
    public void A_hole_through_the_middle_column_leaves_its_rows_unsolid()
    {
        var rgba = Card();
        rgba[(40 * 40 + 20) * 4 + 3] = 128;
        var shape = ArtShape.Of(rgba, 40, 64);

        // Row 40 is in band 20, and the filter reads it from band 19's last row; band 18 is still solid.
        Assert.False(shape.Opaque(20).From < shape.Opaque(20).To);
        Assert.False(shape.Opaque(19).From < shape.Opaque(19).To);
        Assert.True(shape.Opaque(18).From < shape.Opaque(18).To);
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(-1f, 1f)] // mirrored: the faint column lies on the right
    [InlineData(1f, -1f)] // upside down: row 30 lands where row 33 would
    public void A_plain_sprite_shows_and_hides_where_its_image_does(float scaleX, float scaleY)
    {
        var shape = ArtShape.Of(Card(), 40, 64);
        var bounds = new DrawItemBounds(null!, id => id == "card" ? shape : null);
        var node = new Node("card") { Size = new Vector2(40, 64) };
        var sprite = node.AddComponent(new Sprite { Image = "card" });
        var world = Matrix3x2.CreateScale(scaleX, scaleY);
        var state = DrawnState.Of(new DrawItem(node, sprite, world, 1f));

        var visible = new List<CanvasBox>();
        Assert.True(bounds.Visible(state, visible));
        var opaque = new List<CanvasBox>();
        bounds.Opaque(state, opaque);

        // The faint texel at column 2, row 30 (canvas: 20 left of the centre, 2 above it) shows; the solid block's
        // centre is hidden behind; the corners are neither.
        var faint = new Vector2(-17.5f * scaleX, 1.5f * scaleY);
        Assert.Contains(visible, b => b.MinX <= faint.X && faint.X <= b.MaxX && b.MinY <= faint.Y && faint.Y <= b.MaxY);
        Assert.Contains(opaque, b => b.MinX <= 0 && 0 <= b.MaxX && b.MinY <= 0 && 0 <= b.MaxY);
        Assert.DoesNotContain(opaque, b => b.Intersects(new CanvasBox(-20, -32, -13, 32)));
        Assert.DoesNotContain(visible, b => b.Intersects(new CanvasBox(-20, 28, 20, 32)));
        Assert.DoesNotContain(opaque, b => b.Intersects(new CanvasBox(-20, -32, 20, -25)) || b.Intersects(new CanvasBox(-20, 25, 20, 32)));

        // Half see-through, it hides nothing.
        node.Color = new Color4(1, 1, 1, 0.5f);
        opaque.Clear();
        bounds.Opaque(DrawnState.Of(new DrawItem(node, sprite, world, 1f)), opaque);
        Assert.Empty(opaque);
    }
}
