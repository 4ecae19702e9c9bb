/*
 * Maps image ids to the functions that paint them, for the wheel, the shop and the reward icons.
 * Build fills the table once, when the class is initialised, and paints nothing itself: an entry
 * runs when a caller looks up an id and invokes the function with it. Painters that need colours
 * or a pack number are wrapped in lambdas, while the others are stored directly as method
 * references.
 */
using Miravendol.Desktop.Art.Kit;
using SkiaSharp;
using static Miravendol.Desktop.Art.Kit.ArtPalette;

namespace Miravendol.Desktop.Art;

/// <summary>The images of the economy's screens: the fortune wheel, the shop's packs and rows, and the reward dialogs' icons.</summary>
public static class EconomyArtPainters
{
    /// <summary>
    /// This initialiser runs before those of the colour fields below, as static fields are set in
    /// textual order. It works because the lambdas read the colours only when invoked; passing a
    /// colour by value inside Build would capture an empty one.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<string, ArtImage>> Painters = Build();

    private static readonly SKColor WheelSectorRubyInner = new(0xF0, 0x7A, 0x5A);
    private static readonly SKColor WheelSectorRubyOuter = new(0xB0, 0x26, 0x34);
    private static readonly SKColor WheelSectorTealInner = new(0x6A, 0xD0, 0xB8);
    private static readonly SKColor WheelSectorTealOuter = new(0x16, 0x6E, 0x72);
    private static readonly SKColor WheelSectorGoldInner = new(0xFF, 0xF2, 0xA8);
    private static readonly SKColor WheelSectorGoldOuter = new(0xE8, 0xA8, 0x2A);
    private static readonly SKColor ShopRowFaceLow = new(0xF4, 0xE2, 0xC2);
    private static readonly SKColor ShopRowRim = new(0xA8, 0x6A, 0x32);
    private static readonly SKColor ShopRowOfferFace = new(0xFF, 0xEC, 0xB0);
    private static readonly SKColor ShopRowOfferFaceLow = new(0xF6, 0xC8, 0x6A);
    private static readonly SKColor ShopRowOfferRim = new(0xB0, 0x3A, 0x22);
    private static readonly SKColor ShopRowOfferGold = new(0xFF, 0xE4, 0x90);

    private static Dictionary<string, Func<string, ArtImage>> Build()
    {
        var painters = new Dictionary<string, Func<string, ArtImage>>(StringComparer.Ordinal)
        {
            ["wheel/sector-ruby"] = id => FortuneWheelPainter.Sector(id, WheelSectorRubyInner, WheelSectorRubyOuter),
            ["wheel/sector-teal"] = id => FortuneWheelPainter.Sector(id, WheelSectorTealInner, WheelSectorTealOuter),
            ["wheel/sector-gold"] = id => FortuneWheelPainter.Sector(id, WheelSectorGoldInner, WheelSectorGoldOuter),
            ["wheel/rim"] = FortuneWheelPainter.Rim,
            ["wheel/hub"] = FortuneWheelPainter.Hub,
            ["wheel/pointer"] = FortuneWheelPainter.Pointer,
            ["wheel/peg"] = FortuneWheelPainter.Peg,
            ["shop/row"] = id => PanelPainter.Paint(id, Parchment, ShopRowFaceLow,
                ShopRowRim, GoldRule),
            ["shop/row-offer"] = id => PanelPainter.Paint(id, ShopRowOfferFace, ShopRowOfferFaceLow,
                ShopRowOfferRim, ShopRowOfferGold),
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
            // A for loop's variable is shared by the lambdas made in its body, so without this
            // copy the six entries would all ask for pack 6, the value left after the loop.
            int pack = i;
            painters["shop/pack" + i] = id => ShopPainter.Pack(id, pack);
        }
        return painters;
    }
}
