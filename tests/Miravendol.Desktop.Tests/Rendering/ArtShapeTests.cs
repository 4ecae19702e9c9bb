using System.Numerics;
using Miravendol.Desktop.Rendering;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Desktop.Tests.Rendering;

/// <summary>Where an image shows anything and where it is solid, and where that lands on the canvas.</summary>
public class ArtShapeTests
{
    // Two rows to a band.
    private const int W = 40, H = 2 * ArtShape.MaxBands;

    // Transparent but for a solid block at columns 8..32, rows 16..112, and a faint texel at column 2, row 60.
    private static byte[] Card()
    {
        var rgba = new byte[W * H * 4];
        for (var y = 16; y < H - 16; y++)
        for (var x = 8; x < 32; x++)
            rgba[(y * W + x) * 4 + 3] = 255;
        rgba[(60 * W + 2) * 4 + 3] = 10;
        return rgba;
    }

    private static bool Has((float From, float To) span) => span.From < span.To;

    [Fact]
    public void Spans_allow_for_the_filter_reaching_a_texel_further()
    {
        var shape = ArtShape.Of(Card(), W, H);
        Assert.Equal(2, shape.BandRows);

        // Band 30 (rows 60, 61) holds the faint texel: it shows from column 1 on.
        Assert.Equal((1f, 33f), shape.Visible(30));
        Assert.Equal((9f, 31f), shape.Opaque(30));
        // Band 8 (rows 16, 17) borders on transparent row 15: it shows, but is not solid.
        Assert.Equal((7f, 33f), shape.Visible(8));
        Assert.False(Has(shape.Opaque(8)));
        // Band 7 (rows 14, 15) shows only for the filter's reach into row 16; band 6 shows nothing.
        Assert.True(Has(shape.Visible(7)));
        Assert.False(Has(shape.Visible(6)));
    }

    [Fact]
    public void A_hole_through_the_middle_column_leaves_its_rows_unsolid()
    {
        var rgba = Card();
        rgba[(80 * W + 20) * 4 + 3] = 128;
        var shape = ArtShape.Of(rgba, W, H);

        // Row 80 is in band 40, and the filter reads it from band 39's last row; band 38 is still solid.
        Assert.False(Has(shape.Opaque(40)));
        Assert.False(Has(shape.Opaque(39)));
        Assert.True(Has(shape.Opaque(38)));
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(-1f, 1f)] // mirrored: the faint column lies on the right
    [InlineData(1f, -1f)] // upside down
    public void A_plain_sprite_shows_and_hides_where_its_image_does(float scaleX, float scaleY)
    {
        var shape = ArtShape.Of(Card(), W, H);
        var bounds = new DrawItemBounds(null!, id => id == "card" ? shape : null);
        var node = new Node("card") { Size = new Vector2(W, H) };
        var sprite = node.AddComponent(new Sprite { Image = "card" });
        var world = Matrix3x2.CreateScale(scaleX, scaleY);
        var state = DrawnState.Of(new DrawItem(node, sprite, world, 1f));

        var visible = new List<CanvasBox>();
        Assert.True(bounds.Visible(state, visible));
        var opaque = new List<CanvasBox>();
        bounds.Opaque(state, opaque);

        // The faint texel (canvas: 17.5 left of the centre, 3.5 above it) shows; the solid block's centre hides what
        // is under it; the top rows show nothing, and neither the rows nor the columns around the block are solid.
        var faint = new Vector2(-17.5f * scaleX, 3.5f * scaleY);
        Assert.Contains(visible, b => b.MinX <= faint.X && faint.X <= b.MaxX && b.MinY <= faint.Y && faint.Y <= b.MaxY);
        Assert.Contains(opaque, b => b.MinX <= 0 && 0 <= b.MaxX && b.MinY <= 0 && 0 <= b.MaxY);
        Assert.DoesNotContain(visible, b => b.Intersects(new CanvasBox(-20, 56, 20, 64)) || b.Intersects(new CanvasBox(-20, -64, 20, -56)));
        Assert.DoesNotContain(opaque, b => b.Intersects(new CanvasBox(-20, -64, -13, 64)) || b.Intersects(new CanvasBox(13, -64, 20, 64)));
        Assert.DoesNotContain(opaque, b => b.Intersects(new CanvasBox(-20, -64, 20, -49)) || b.Intersects(new CanvasBox(-20, 49, 20, 64)));

        // Half see-through, it hides nothing.
        node.Color = new Color4(1, 1, 1, 0.5f);
        opaque.Clear();
        bounds.Opaque(DrawnState.Of(new DrawItem(node, sprite, world, 1f)), opaque);
        Assert.Empty(opaque);
    }
}
