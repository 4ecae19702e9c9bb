using Miravendol.Desktop.Art.Kit;
using static Miravendol.Desktop.Art.Kit.ArtPalette;
using SkiaSharp;

namespace Miravendol.Desktop.Art;

/// <summary>
/// Every image the game can name, painted on demand with SkiaSharp. Small pieces go into the shared atlas;
/// full-canvas backdrops ("bg/...") are large and get textures of their own.
/// </summary>
public static class ArtCatalog
{
    private static readonly SKColor PanelRim = new(0x8A, 0x4A, 0x1E);
    private static readonly SKColor PanelDarkFace = new(0x3A, 0x2A, 0x4E);
    private static readonly SKColor PanelDarkFaceLow = new(0x24, 0x18, 0x34);
    private static readonly SKColor PanelDarkRim = new(0xC8, 0x92, 0x3A);
    private static readonly SKColor TileRim = new(0xD8, 0xB0, 0x78);
    private static readonly SKColor TileSelectedLight = new(0xFF, 0xD8, 0x7A);
    private static readonly SKColor TileSelectedDark = new(0xE8, 0x8A, 0x2A);
    private static readonly SKColor TileSelectedRim = new(0xFF, 0xF0, 0xC0);
    private static readonly SKColor ButtonTop = new(0xFF, 0xB6, 0x4A);
    private static readonly SKColor ButtonBottom = new(0xF0, 0x7A, 0x1E);
    private static readonly SKColor ButtonLip = new(0xB0, 0x4A, 0x10);
    private static readonly SKColor ButtonGreenTop = new(0x8A, 0xD8, 0x6A);
    private static readonly SKColor ButtonGreenBottom = new(0x3A, 0x9A, 0x3A);
    private static readonly SKColor ButtonGreenLip = new(0x22, 0x62, 0x22);
    private static readonly SKColor PlaceholderColour = new(0xFF, 0x00, 0xFF);

    /// <summary>The line profile used to draw strokes (swipe lines).</summary>
    public const string LineId = "fx/line";

    /// <summary>The soft dot used to draw particles.</summary>
    public const string DotId = "fx/dot";

    public const string WhiteId = "ui/white";

    private static readonly Dictionary<string, Func<string, ArtImage>> Basic = new(StringComparer.Ordinal)
    {
        [WhiteId] = FxPainter.White,
        [DotId] = FxPainter.SoftDot,
        [LineId] = FxPainter.LineProfile,
        ["ui/circle"] = FxPainter.Circle,
        ["ui/ring"] = FxPainter.Ring,
        ["ui/rounded"] = FxPainter.Rounded,
        ["ui/wheel"] = FxPainter.Wheel,
        ["ui/star"] = FxPainter.Star,
        ["ui/coin"] = CoinPainter.Paint,
        ["ui/panel"] = id => PanelPainter.Paint(id, Cream, Sand,
            PanelRim, GoldRule),
        ["ui/panel-dark"] = id => PanelPainter.Paint(id, PanelDarkFace, PanelDarkFaceLow,
            PanelDarkRim, GoldPale),
        ["ui/tile"] = id => TilePainter.LetterTile(id, Ivory, Sand, TileRim),
        ["ui/tile-selected"] = id => TilePainter.LetterTile(id, TileSelectedLight, TileSelectedDark, TileSelectedRim),
        ["board/cell"] = id => TilePainter.Cell(id, filled: false),
        ["board/cell-filled"] = id => TilePainter.Cell(id, filled: true),
        ["ui/button"] = id => ButtonPainter.Paint(id, ButtonTop, ButtonBottom, ButtonLip, pressed: false),
        ["ui/button-pressed"] = id => ButtonPainter.Paint(id, ButtonTop, ButtonBottom, ButtonLip, pressed: true),
        ["ui/button-green"] = id => ButtonPainter.Paint(id, ButtonGreenTop, ButtonGreenBottom, ButtonGreenLip, pressed: false),
        ["ui/button-green-pressed"] = id => ButtonPainter.Paint(id, ButtonGreenTop, ButtonGreenBottom, ButtonGreenLip, pressed: true),
    };

    // Each area of the game keeps its painters in a family of its own; the catalog is their union.
    private static readonly Dictionary<string, Func<string, ArtImage>> Small = Merge(
        Basic, ShellArtPainters.Painters, PuzzleArt.Painters, PlayArtPainters.Painters, StoryArt.Painters,
        EconomyArtPainters.Painters, OnlineArtPainters.Painters, DuelArtPainters.Painters);

    // Large pictures (scenery, cards, characters) get textures of their own, painted on first use.
    private static readonly Dictionary<string, Func<string, ArtImage>> Large = Merge(
        PlayArtPainters.Scenery, StoryArt.Scenery, DuelArtPainters.Scenery);

    /// <summary>The ids of the atlas pieces.</summary>
    public static IReadOnlyCollection<string> SmallIds => Small.Keys;

    /// <summary>The ids of the large pictures that are painted when first drawn.</summary>
    public static IReadOnlyCollection<string> LargeIds => Large.Keys;

    /// <summary>The ids of the backdrops: "bg/home" and "bg/world0" … "bg/world14".</summary>
    public static IEnumerable<string> BackgroundIds =>
        new[] { "bg/home" }.Concat(Enumerable.Range(0, WorldPalette.Worlds.Count).Select(w => "bg/world" + w));

    /// <summary>True for the full-canvas backdrops ("bg/..."): painted at the canvas's size and always drawn over all of it.</summary>
    public static bool IsBackdrop(string id) => id.StartsWith("bg/", StringComparison.Ordinal);

    /// <summary>True for images that get a texture of their own instead of a place in the atlas.</summary>
    public static bool IsBackground(string id) => Large.ContainsKey(id) || TryBackgroundPalette(id, out _);

    public static bool Exists(string id) => Small.ContainsKey(id) || IsBackground(id);

    /// <summary>Paints the image, or returns null for an id the game does not have.</summary>
    public static ArtImage? Paint(string id)
    {
        if (Small.TryGetValue(id, out var painter) || Large.TryGetValue(id, out painter))
            return painter(id);
        if (TryBackgroundPalette(id, out var palette))
            return BackgroundPainter.Paint(id, palette, seed: StableSeed(id));
        return null;
    }

    /// <summary>The magenta-and-black checker that stands in for a missing image, so it cannot go unnoticed.</summary>
    public static ArtImage Placeholder() =>
        Painting.Pixels("missing", 16, 16, (x, y) => ((x / 4 + y / 4) & 1) == 0 ? PlaceholderColour : SKColors.Black);

    private static Dictionary<string, Func<string, ArtImage>> Merge(
        params IReadOnlyDictionary<string, Func<string, ArtImage>>[] families)
    {
        var all = new Dictionary<string, Func<string, ArtImage>>(StringComparer.Ordinal);
        foreach (var family in families)
        foreach (var (id, painter) in family)
        {
            if (!all.TryAdd(id, painter))
                throw new InvalidOperationException($"Two painters claim the image id \"{id}\"");
        }
        return all;
    }

    // string.GetHashCode changes from run to run; screenshots should not.
    private static int StableSeed(string id)
    {
        var seed = 17;
        foreach (var ch in id) seed = seed * 31 + ch;
        return seed & 0xFFFF;
    }

    private static bool TryBackgroundPalette(string id, out WorldPalette palette)
    {
        palette = WorldPalette.Home;
        if (id == "bg/home") return true;
        if (id.StartsWith("bg/world", StringComparison.Ordinal)
            && int.TryParse(id.AsSpan("bg/world".Length), System.Globalization.NumberStyles.None, null, out var w)
            && w >= 0 && w < WorldPalette.Worlds.Count)
        {
            palette = WorldPalette.Worlds[w];
            return true;
        }
        return false;
    }
}
