using SkiaSharp;

namespace Miravendol.Desktop.Art.Kit;

/// <summary>
/// The colours every painter shares: the gold of rims and coins, the cream of paper and tiles, the woods,
/// the inks of outlines and the warm shadow under everything. A painter's own colours (a robe, a bird, a
/// world's sky) stay with the painter; anything two painters use lives here, under one name and one value.
/// </summary>
internal static class ArtPalette
{
    // Gold, from the highlight of a polished rim down to its shaded edge.
    public static readonly SKColor GoldShine = new(0xFF, 0xF0, 0x9A);
    public static readonly SKColor GoldLight = new(0xFF, 0xEC, 0x9E);
    public static readonly SKColor GoldHighlight = new(0xFF, 0xE6, 0x94);
    public static readonly SKColor GoldPale = new(0xF0, 0xCC, 0x6A);
    public static readonly SKColor Gold = new(0xF2, 0xC8, 0x5A);
    public static readonly SKColor GoldBurnished = new(0xE8, 0xB8, 0x4A);
    public static readonly SKColor GoldAntique = new(0xD8, 0x9E, 0x3E);
    public static readonly SKColor GoldRule = new(0xD9, 0xA4, 0x41);
    public static readonly SKColor GoldDeep = new(0xA8, 0x74, 0x1C);
    public static readonly SKColor GoldDark = new(0x9A, 0x6A, 0x1E);
    public static readonly SKColor GoldEdge = new(0x7A, 0x46, 0x0C);

    // Paper, tiles and the light faces of panels.
    public static readonly SKColor Ivory = new(0xFF, 0xFC, 0xF4);
    public static readonly SKColor Cream = new(0xFF, 0xF6, 0xE2);
    public static readonly SKColor CreamWarm = new(0xFF, 0xF4, 0xD0);
    public static readonly SKColor Parchment = new(0xFF, 0xF7, 0xE6);
    public static readonly SKColor ParchmentShade = new(0xF2, 0xDD, 0xB6);
    public static readonly SKColor Sand = new(0xF0, 0xDC, 0xB8);

    // Woods of plates, chests and frames.
    public static readonly SKColor Walnut = new(0x5A, 0x2E, 0x14);
    public static readonly SKColor WalnutLight = new(0x8C, 0x50, 0x26);
    public static readonly SKColor Chestnut = new(0x6A, 0x3A, 0x1A);

    // Outlines and dark strokes.
    public static readonly SKColor Ink = new(0x3A, 0x22, 0x14);
    public static readonly SKColor Outline = Ink.WithAlpha(0xC0);

    /// <summary>The warm brown of cast shadows; painters pick the strength with WithAlpha.</summary>
    public static readonly SKColor Shadow = new(0x20, 0x10, 0x00);

    /// <summary>The deeper shadow under heavy things (coins, chests, plates).</summary>
    public static readonly SKColor ShadowDeep = new(0x30, 0x14, 0x00);

    // The tile glazes of Persian domes.
    public static readonly SKColor Turquoise = new(0x2A, 0xA8, 0xA0);
    public static readonly SKColor TurquoiseDeep = new(0x10, 0x5A, 0x62);
    public static readonly SKColor Lapis = new(0x1F, 0x55, 0x78);
    public static readonly SKColor LapisLight = new(0x2F, 0x7C, 0x9E);

    // People.
    public static readonly SKColor Skin = new(0xE8, 0xB8, 0x8E);
    public static readonly SKColor SkinShade = new(0xC8, 0x8E, 0x66);

    // The old guide, drawn in the story scenes and beside the tutorials.
    public static readonly SKColor GuideStaff = new(0x6A, 0x44, 0x22);
    public static readonly SKColor GuideKnot = new(0x55, 0x34, 0x18);
    public static readonly SKColor GuideRobeFrom = new(0xE8, 0xB0, 0x4E);
    public static readonly SKColor GuideRobeTo = new(0xB8, 0x78, 0x2A);
    public static readonly SKColor GuideCoatFrom = new(0xA8, 0x3C, 0x34);
    public static readonly SKColor GuideCoatTo = new(0x6A, 0x1E, 0x1E);
    public static readonly SKColor GuideSleeve = new(0x7A, 0x24, 0x22);
    public static readonly SKColor GuideBeardTo = new(0xD8, 0xD4, 0xCC);
    public static readonly SKColor GuideStrands = new(0xB8, 0xB4, 0xAC);
    public static readonly SKColor GuideCapFrom = new(0x8A, 0x6A, 0x48);
    public static readonly SKColor GuideCapTo = new(0x54, 0x3A, 0x24);
}
