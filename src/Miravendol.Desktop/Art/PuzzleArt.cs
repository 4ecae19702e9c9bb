/*
 * Maps image ids to the painter methods that draw them, leaving the caller to look up an id and
 * invoke the delegate.
 */
namespace Miravendol.Desktop.Art;

/// <summary>The images of the level screen: wheel, board pieces, side buttons and the small effects around them.</summary>
public static class PuzzleArt
{
    /// <summary>
    /// Keys match by ordinal, case-sensitive comparison. The values are method groups, so building
    /// the table paints nothing; the id a painter receives is the string its caller passes, not the
    /// key it was found under.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<string, ArtImage>> Painters =
        new Dictionary<string, Func<string, ArtImage>>(StringComparer.Ordinal)
        {
            ["ui/pill"] = WheelPainter.Pill,
            ["wheel/disc"] = WheelPainter.Disc,
            ["wheel/letter-glow"] = WheelPainter.LetterGlow,
            ["wheel/shuffle"] = WheelPainter.ShuffleButton,
            ["btn/hint"] = PuzzleButtonPainter.Hint,
            ["btn/notebook"] = PuzzleButtonPainter.Notebook,
            ["btn/question"] = PuzzleButtonPainter.Question,
            ["btn/shop"] = ShopButtonPainter.Shop,
            ["fx/flame"] = PuzzleButtonPainter.Flame,
            ["board/backdrop"] = PuzzleFxPainter.BoardBackdrop,
            ["board/cell-hint"] = PuzzleFxPainter.HintCell,
            ["fx/glow"] = PuzzleFxPainter.Glow,
            ["fx/rays"] = PuzzleFxPainter.Rays,
            ["fx/compliment"] = PuzzleFxPainter.ComplimentBanner,
        };
}
