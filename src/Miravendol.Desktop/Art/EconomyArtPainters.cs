using Miravendol.Desktop.Art.Kit;
using SkiaSharp;
using static Miravendol.Desktop.Art.Kit.ArtPalette;

namespace Miravendol.Desktop.Art;

/// <summary>The images of the economy's screens: the fortune wheel, the shop's packs and rows, and the reward dialogs' icons.</summary>
public static class EconomyArtPainters
{
    public static readonly IReadOnlyDictionary<string, Func<string, ArtImage>> Painters = Build();

    private static Dictionary<string, Func<string, ArtImage>> Build()
    {
        var painters = new Dictionary<string, Func<string, ArtImage>>(StringComparer.Ordinal)
        {
            ["wheel/sector-ruby"] = id => FortuneWheelPainter.Sector(id, new SKColor(0xF0, 0x7A, 0x5A), new SKColor(0xB0, 0x26, 0x34)),
            ["wheel/sector-teal"] = id => FortuneWheelPainter.Sector(id, new SKColor(0x6A, 0xD0, 0xB8), new SKColor(0x16, 0x6E, 0x72)),
            ["wheel/sector-gold"] = id => FortuneWheelPainter.Sector(id, new SKColor(0xFF, 0xF2, 0xA8), new SKColor(0xE8, 0xA8, 0x2A)),
            ["wheel/rim"] = FortuneWheelPainter.Rim,
            ["wheel/hub"] = FortuneWheelPainter.Hub,
            ["wheel/pointer"] = FortuneWheelPainter.Pointer,
            ["wheel/peg"] = FortuneWheelPainter.Peg,
            ["shop/row"] = id => PanelPainter.Paint(id, Parchment, new SKColor(0xF4, 0xE2, 0xC2),
                new SKColor(0xA8, 0x6A, 0x32), new SKColor(0xD9, 0xA4, 0x41)),
            ["shop/row-offer"] = id => PanelPainter.Paint(id, new SKColor(0xFF, 0xEC, 0xB0), new SKColor(0xF6, 0xC8, 0x6A),
                new SKColor(0xB0, 0x3A, 0x22), new SKColor(0xFF, 0xE4, 0x90)),
            ["shop/holder"] = ShopPainter.Holder,
            ["shop/badge"] = ShopPainter.Badge,
            ["ui/video"] = RewardIconPainter.Video,
            ["ui/social"] = RewardIconPainter.Social,
            ["ui/stars"] = RewardIconPainter.Stars,
            ["ui/store-bag"] = RewardIconPainter.StoreBag,
            ["fx/spark"] = RewardIconPainter.Spark,
        };
        for (int i = 0; i < 6; i++)
        {
            int pack = i;
            painters["shop/pack" + i] = id => ShopPainter.Pack(id, pack);
        }
        return painters;
    }
}
