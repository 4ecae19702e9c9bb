/*
 * Collects image ids by reflection from the constants of EconomyArt, adds one pack id per coin
 * pack, and runs the registered painter of each. A constant added there is therefore tested
 * without a change here, and fails until it has a painter.
 */
using System.Reflection;
using Miravendol.Desktop.Art;
using Miravendol.Game.Economy;

namespace Miravendol.Desktop.Tests.Art;

/// <summary>Every image the economy's screens name has a painter, and each paints something.</summary>
public sealed class EconomyArtTests
{
    /// <summary>
    /// IsLiteral keeps only const fields, and the cast requires each public one to be a string.
    /// </summary>
    public static IEnumerable<object[]> Ids =>
        typeof(EconomyArt).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!)
            .Concat(Enumerable.Range(0, ShopPacks.Coins.Count).Select(EconomyArt.Pack))
            .Select(id => new object[] { id });

    [Theory]
    [MemberData(nameof(Ids))]
    public void Each_id_is_painted_and_is_not_empty(string id)
    {
        Assert.True(EconomyArtPainters.Painters.TryGetValue(id, out var painter), $"no painter for {id}");
        using var image = painter(id);
        Assert.Equal(id, image.Id);
        // Looks at every second pixel in both directions, about a quarter of the image, so 21 hits
        // stand for roughly 84 nearly opaque pixels.
        int opaque = 0;
        for (int y = 0; y < image.Height; y += 2)
        for (int x = 0; x < image.Width; x += 2)
            if (image.Bitmap.GetPixel(x, y).Alpha > 200) opaque++;
        Assert.True(opaque > 20, $"{id} is almost empty");
        Assert.InRange(image.Width * image.Height, 16 * 16, 512 * 512);
    }
}
