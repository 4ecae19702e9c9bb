using SkiaSharp;

namespace Miravendol.Desktop.Art;

/// <summary>
/// The duel's images: a dusk backdrop, the two players' plates (turquoise for the room's creator, crimson for
/// the rival), the gold score medal, the clock, the "you" tab, the chat button and bubble, and the search ring.
/// The crossed swords and the winner's light are the home screen's and the level screen's own pictures.
/// </summary>
public static class DuelArtPainters
{
    public static readonly WorldPalette Dusk =
        new("Duel dusk", new SKColor(0x5A, 0x3C, 0x8E), new SKColor(0x1A, 0x10, 0x34), new SKColor(0xE8, 0xC8, 0x7A), new SKColor(0xFF, 0x9A, 0x6A));

    public static readonly IReadOnlyDictionary<string, Func<string, ArtImage>> Painters =
        new Dictionary<string, Func<string, ArtImage>>(StringComparer.Ordinal)
        {
            ["duel/badge"] = id => PanelPainter.Paint(id, DuelColours.CreatorTop, DuelColours.CreatorBottom,
                DuelColours.BadgeRim, DuelColours.BadgeStud),
            ["duel/badge-rival"] = id => PanelPainter.Paint(id, DuelColours.RivalTop, DuelColours.RivalBottom,
                DuelColours.BadgeRim, DuelColours.BadgeStud),
            ["duel/score"] = DuelMedalPainter.Score,
            ["duel/clock"] = DuelMedalPainter.Clock,
            ["duel/search-ring"] = DuelMedalPainter.SearchRing,
            ["duel/shoma"] = DuelBubblePainter.Tab,
            ["duel/bubble"] = DuelBubblePainter.Bubble,
            ["duel/bubble-tail"] = DuelBubblePainter.Tail,
            ["duel/chat"] = DuelBubblePainter.ChatButton,
            ["duel/swords"] = HomeIconPainter.Duel,
            ["duel/light"] = PuzzleFxPainter.Rays,
        };

    /// <summary>The duel's backdrop ("bg/duel"), a full-canvas picture of its own.</summary>
    public static readonly IReadOnlyDictionary<string, Func<string, ArtImage>> Scenery =
        new Dictionary<string, Func<string, ArtImage>>(StringComparer.Ordinal)
        {
            ["bg/duel"] = id => BackgroundPainter.Paint(id, Dusk, seed: 23),
        };
}
