/*
 * Maps image keys to the functions that paint them. Building the tables paints nothing; a picture
 * is made when a caller looks up a key and invokes its function with an id. Painters is a fixed
 * list, while Scenery is put together once by MakeScenery, which adds a card for each world.
 */
using SkiaSharp;

namespace Miravendol.Desktop.Art;

/// <summary>
/// The images of the world list, the level list, the level-complete dialog, the tutorials and the simulated
/// adverts. <see cref="Painters"/> are small pieces for the shared atlas; <see cref="Scenery"/> (the world cards,
/// the guide, the advert backdrop and product) are large and each gets a texture of its own.
/// </summary>
public static class PlayArtPainters
{
    // The level list's finish button: a turquoise glaze.
    private static readonly SKColor FinishTop = new(0x6A, 0xC8, 0xD8);
    private static readonly SKColor FinishBottom = new(0x1E, 0x7A, 0x9A);
    private static readonly SKColor FinishLip = new(0x10, 0x46, 0x62);

    /// <summary>
    /// Painters that need only an id are listed directly; the others are wrapped in a lambda that
    /// fixes their colours or flags. Keys are case-sensitive. Repeating a key would not fail: the
    /// later entry would silently replace the earlier one. Some painters serve two keys, such as
    /// Light for level/light and win/rays.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<string, ArtImage>> Painters =
        new Dictionary<string, Func<string, ArtImage>>(StringComparer.Ordinal)
        {
            ["level/solved"] = LevelMedalPainter.Solved,
            ["level/current"] = LevelMedalPainter.Current,
            ["level/locked"] = LevelMedalPainter.Locked,
            ["level/light"] = LevelMedalPainter.Light,
            ["level/trail-dot"] = LevelMedalPainter.Dot,
            ["world/page-dot"] = LevelMedalPainter.Dot,
            ["level/finish"] = id => ButtonPainter.Paint(id, FinishTop, FinishBottom, FinishLip, pressed: false),
            ["level/finish-pressed"] = id => ButtonPainter.Paint(id, FinishTop, FinishBottom, FinishLip, pressed: true),
            ["level/back"] = id => PlayControlPainter.RoundArrow(id, pointsRight: true, pressed: false),
            ["level/back-pressed"] = id => PlayControlPainter.RoundArrow(id, pointsRight: true, pressed: true),
            ["level/title-plate"] = PlayControlPainter.TitlePlate,
            ["world/arrow-left"] = id => PlayControlPainter.RoundArrow(id, pointsRight: false, pressed: false),
            ["world/arrow-right"] = id => PlayControlPainter.RoundArrow(id, pointsRight: true, pressed: false),
            ["world/badge-done"] = PlayControlPainter.DoneBadge,
            ["world/badge-lock"] = PlayControlPainter.LockBadge,
            ["win/medal"] = PlayControlPainter.WinMedal,
            ["win/video"] = PlayControlPainter.Video,
            ["win/rays"] = LevelMedalPainter.Light,
            ["tutorial/speech"] = TutorialPainter.Speech,
            ["tutorial/hand"] = TutorialPainter.Hand,
            ["tutorial/tap-ring"] = TutorialPainter.TapRing,
            ["advert/frame"] = AdvertPainter.Frame,
            ["advert/badge"] = AdvertPainter.Badge,
            ["advert/ring"] = AdvertPainter.Ring,
            ["advert/close"] = AdvertPainter.Close,
            ["advert/banner"] = AdvertPainter.Banner,
        };

    public static readonly IReadOnlyDictionary<string, Func<string, ArtImage>> Scenery = MakeScenery();

    /// <summary>
    /// Runs while the class is being initialised, so an exception here would make Painters
    /// unavailable as well.
    /// </summary>
    private static Dictionary<string, Func<string, ArtImage>> MakeScenery()
    {
        var scenery = new Dictionary<string, Func<string, ArtImage>>(StringComparer.Ordinal)
        {
            ["tutorial/guide"] = TutorialPainter.Guide,
            ["advert/backdrop"] = AdvertPainter.Backdrop,
            ["advert/product"] = AdvertPainter.Product,
        };
        // The number of worlds is read just once; a world added to the list afterwards would get
        // no card. Keys count from zero, starting with world/card0.
        for (int w = 0; w < WorldPalette.Worlds.Count; w++)
        {
            // The lambda runs long after the loop, and a for loop has a single variable shared by
            // all its passes. Without this copy every card would ask for the final value of w:
            // with three worlds, each would paint world 3, which is past the last index.
            int world = w;
            scenery["world/card" + w] = id => WorldCardPainter.Paint(id, world);
        }
        return scenery;
    }
}
