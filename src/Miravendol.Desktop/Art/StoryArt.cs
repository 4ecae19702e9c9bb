/*
 * Maps image ids to the methods that paint them, in two tables split by how the pictures are
 * stored as textures. Every value is a method reference with the same shape, id in and ArtImage
 * out, so building the tables paints nothing; the work starts when a caller looks up an entry and
 * invokes it. The painter learns its id only from that call, not from the key it was found under.
 */
namespace Miravendol.Desktop.Art;

/// <summary>
/// The images of the story screens. <see cref="Painters"/> are small pieces of the conversation panel for the
/// shared atlas; <see cref="Scenery"/> (skies, land, places, characters) are large and each gets a texture of
/// its own when a stage first shows it.
/// </summary>
public static class StoryArt
{
    /// <summary>
    /// Keys match by exact, case-sensitive text, and the indexer throws for an unknown one. The
    /// entries are written with index syntax, so repeating a key inside a table would not fail: the
    /// later painter would silently replace the earlier one.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<string, ArtImage>> Painters =
        new Dictionary<string, Func<string, ArtImage>>(StringComparer.Ordinal)
        {
            ["story/panel"] = StoryUiPainter.Panel,
            ["story/nameplate"] = StoryUiPainter.NamePlate,
            ["story/choice"] = StoryUiPainter.Choice,
            ["story/continue-1"] = StoryUiPainter.Continue1,
            ["story/continue-2"] = StoryUiPainter.Continue2,
        };

    /// <summary>
    /// An entry needs a method that takes nothing but the id, so painters with more settings offer
    /// thin wrappers: "story/dog" and "story/wolf" reach the same private Paint through Dog and
    /// Wolf, and "story/guide-walk" reaches PaintGuide with walking set. A new variant therefore
    /// needs its own wrapper as well as its own key here. Keys are plain strings, so the compiler
    /// cannot notice a renamed one that callers still ask for by its old text.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<string, ArtImage>> Scenery =
        new Dictionary<string, Func<string, ArtImage>>(StringComparer.Ordinal)
        {
            ["story/traveller"] = StoryCharacterPainter.Traveller,
            ["story/guide"] = StoryCharacterPainter.Guide,
            ["story/guide-walk"] = StoryCharacterPainter.GuideWalking,
            ["story/dog"] = StoryAnimalPainter.Dog,
            ["story/wolf"] = StoryAnimalPainter.Wolf,

            ["story/sky-dawn"] = StorySkyPainter.Dawn,
            ["story/sky-day"] = StorySkyPainter.Day,
            ["story/sky-dusk"] = StorySkyPainter.Dusk,
            ["story/sky-night"] = StorySkyPainter.Night,
            ["story/sky-storm"] = StorySkyPainter.Storm,
            ["story/cloud"] = StorySkyPainter.Cloud,
            ["story/cloud-dark"] = StorySkyPainter.DarkCloud,
            ["story/moon"] = StorySkyPainter.Moon,
            ["story/bolt"] = StorySkyPainter.Bolt,

            ["story/mountains"] = StoryLandPainter.Mountains,
            ["story/hills"] = StoryLandPainter.Hills,
            ["story/hills-green"] = StoryLandPainter.GreenHills,
            ["story/ground"] = StoryLandPainter.Grass,
            ["story/ground-sand"] = StoryLandPainter.Sand,
            ["story/ground-rock"] = StoryLandPainter.Rock,
            ["story/ground-forest"] = StoryLandPainter.Forest,
            ["story/city"] = StoryLandPainter.City,

            ["story/tree"] = StoryPlantPainter.Tree,
            ["story/tree-pine"] = StoryPlantPainter.Pine,
            ["story/tree-broken"] = StoryPlantPainter.BrokenTree,
            ["story/bush"] = StoryPlantPainter.Bush,
            ["story/fruit-bush"] = StoryPlantPainter.FruitBush,
            ["story/wild-fruit"] = StoryPlantPainter.WildFruit,
            ["story/reeds"] = StoryPlantPainter.Reeds,
            ["story/flowers"] = StoryPlantPainter.Flowers,
            ["story/sapling"] = StoryPlantPainter.Sapling,
            ["story/branches"] = StoryPlantPainter.Branches,

            ["story/pond"] = StoryPlacePainter.Pond,
            ["story/pond-night"] = StoryPlacePainter.NightPond,
            ["story/river"] = StoryPlacePainter.River,
            ["story/pit"] = StoryPlacePainter.Pit,
            ["story/cave"] = StoryPlacePainter.Cave,
            ["story/hut"] = StoryPlacePainter.Hut,
            ["story/smoke"] = StoryPlacePainter.Smoke,
            ["story/waterfall"] = StoryPlacePainter.Waterfall,
            ["story/ruin"] = StoryPlacePainter.Ruin,
            ["story/rock"] = StoryPlacePainter.Rock,
            ["story/rock-big"] = StoryPlacePainter.BigRock,
            ["story/gate"] = StoryPlacePainter.Gate,

            ["story/campfire"] = StoryPropPainter.Campfire,
            ["story/bedroll"] = StoryPropPainter.Bedroll,
            ["story/phone"] = StoryPropPainter.Phone,
            ["phone125r"] = StoryPropPainter.PhoneLit,
        };
}
