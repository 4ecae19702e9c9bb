/*
 * Paints pieces of the art catalog and inspects the raw pixels, nine-slice borders and sizes. The
 * small ids feed a theory that runs once per id, the full-size backdrops are sampled by two
 * worlds, and ids outside the catalog must be refused by Exists and Paint alike. Each painted
 * image owns a bitmap, so the test that asked for it disposes it.
 */
using Miravendol.Desktop.Art;
using Miravendol.Desktop.Smoke;

namespace Miravendol.Desktop.Tests.Art;

public class ArtCatalogTests
{
    public static TheoryData<string> SmallIds => new(ArtCatalog.SmallIds);

    [Theory]
    [MemberData(nameof(SmallIds))]
    public void Every_piece_paints_something_visible(string id)
    {
        using var image = ArtCatalog.Paint(id)!;
        // Four bytes per pixel with alpha last: pixel 2 has its alpha at byte 11.
        var bytes = image.Bitmap.Bytes;
        // Glows and soft backdrops are translucent by design; a piece only has to show up at all.
        Assert.Contains(Enumerable.Range(0, bytes.Length / 4), i => bytes[i * 4 + 3] > 32);
        // The border is taken from both sides, so a border of 10 needs a shorter side of at least
        // 21 to leave a centre to stretch.
        Assert.True(image.Border * 2 < Math.Min(image.Width, image.Height), "nine-slice border larger than the image");
    }

    [Fact]
    public void Framed_pieces_carry_a_nine_slice_border()
    {
        foreach (var id in new[] { "ui/panel", "ui/panel-dark", "ui/button", "ui/button-pressed", "ui/rounded" })
        {
            using var image = ArtCatalog.Paint(id)!;
            Assert.True(image.Border > 0, id);
        }
    }

    [Fact]
    public void Each_world_has_its_own_painted_backdrop()
    {
        // Sixteen backdrops although bg/world15 is unknown below, so the ids are not simply world0
        // to world15.
        Assert.Equal(16, ArtCatalog.BackgroundIds.Count());
        using var a = ArtCatalog.Paint("bg/world0")!;
        using var b = ArtCatalog.Paint("bg/world7")!;
        Assert.Equal((1080, 1920), (a.Width, a.Height));
        Assert.False(Screenshot.IsBlank(a.Bitmap.Bytes));
        Assert.NotEqual(a.Bitmap.GetPixel(540, 400), b.Bitmap.GetPixel(540, 400));
    }

    /// <summary>
    /// The signed numbers matter because a plain integer parse would accept "+1" as 1.
    /// </summary>
    [Theory]
    [InlineData("ui/nope")]
    [InlineData("bg/world15")]
    [InlineData("bg/world-1")]
    [InlineData("bg/world+1")]
    [InlineData("")]
    public void Unknown_ids_have_no_art(string id)
    {
        Assert.False(ArtCatalog.Exists(id));
        Assert.Null(ArtCatalog.Paint(id));
    }
}
