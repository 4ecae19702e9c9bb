/*
 * Holds the placements as shared read-only records, with no logic of its own. Each entry pairs the
 * name a conversation uses with only the parts of the scene it changes, so the picture after a
 * moment also depends on the moments applied before it. An entry is added in two steps: a field of
 * its own, then a place in the list at the end, which does not pick up new fields by itself.
 */
using System.Numerics;

namespace Miravendol.Game.Story;

/// <summary>Every story moment the conversations can call, by name.</summary>
public static class StoryMoments
{
    public static readonly StoryMoment AbOGHazaOTars3 = new("ChangeToPosition_AbOGHazaOTars_3",
        Player: new Vector2(1.25f, -0.17f), Camera: new Vector2(-0.62f, 2f), FieldOfView: 25f);

    public static readonly StoryMoment Dog8 = new("CHangePlayerPositionDog_8", Player: new Vector2(17.15f, -1.47f));

    public static readonly StoryMoment BerkeBerke = new("CHangePlayerPositionBerke_Berke",
        Player: new Vector2(-0.3f, -1f), OldMan: new Vector2(-1.1f, 0.9f), OldManFacing: StoryFacing.Left,
        Camera: new Vector2(-3.5f, 0.62f), FieldOfView: 15f);

    /// <summary>
    /// Gives no field of view, so the one in force carries over: played after BerkeBerke, the
    /// camera moves but stays at 15.
    /// </summary>
    public static readonly StoryMoment BerkeChale1 = new("CHangePlayerPositionBerke_Chale_1",
        Player: new Vector2(12f, -1.47f), OldMan: new Vector2(11.77f, 0.18f), OldManFacing: StoryFacing.Left,
        Camera: new Vector2(10.7f, 1.61f));

    /// <summary>
    /// Moves the camera alone; the traveller and the old guide keep the places an earlier moment
    /// gave them.
    /// </summary>
    public static readonly StoryMoment BerkeChale2 = new("CHangePlayerPositionBerke_Chale_2",
        Camera: new Vector2(9.88f, 0.94f), CameraRotationX: 5.72f, FieldOfView: 12f);

    /// <summary>
    /// Played after BerkeChale1, this shifts the old guide from x 11.77 to 10.7 at the same height
    /// and turns him from left to right.
    /// </summary>
    public static readonly StoryMoment BerkeDoroatraf = new("CHangePlayerPositionBerke_Doroatraf",
        OldMan: new Vector2(10.7f, 0.18f), OldManFacing: StoryFacing.Right);

    /// <summary>Places the traveller and the camera; the old guide's part depends on "didane_gorg_2nafari".</summary>
    public static readonly StoryMoment DidaneGorg = new("ChangePlayerAndOldManPositionDidaneGorg",
        Player: new Vector2(25f, -2.4f), Camera: new Vector2(18f, 0.5f));

    public static readonly StoryMoment SarpanahGhar0 = new("ChangeToPosition_Sarpanah_10_ghar_0",
        Player: new Vector2(-14.4f, -1.47f), OldMan: new Vector2(-14.1f, 0.36f), OldManFacing: StoryFacing.Left,
        Camera: new Vector2(-7.88f, 1.6f));

    public static readonly StoryMoment SarpanahGhar1 = new("ChangeToPosition_Sarpanah_10_ghar_1", Player: new Vector2(-14.7f, -1.47f));

    public static readonly StoryMoment SarpanahDrakhteShekaste = new("ChangeToPosition_Sarpanah_10_DrakhteShekaste",
        Player: new Vector2(2.67f, -1.05f), OldMan: new Vector2(2.92f, 0.84f), OldManFacing: StoryFacing.Left,
        Camera: new Vector2(1f, 1.6f));

    public static readonly StoryMoment SarpanahKolbeh = new("ChangeToPosition_Sarpanah_10_Kolbeh",
        Player: new Vector2(17.9f, -1.47f), OldMan: new Vector2(18.6f, 0.61f), OldManFacing: StoryFacing.Left,
        Camera: new Vector2(17f, 1.6f));

    /// <summary>
    /// With no facing given, the default Keep applies and the old guide is not turned.
    /// </summary>
    public static readonly StoryMoment AbVaGhaza12_1 = new("ChangeToPosition_Ab_Va_GHaza_12_1",
        Player: new Vector2(-14.92f, -2f), OldMan: new Vector2(-14.8f, -0.05f), Camera: new Vector2(-16.73f, 1.6f));

    public static readonly StoryMoment AbVaGhaza12_2 = new("ChangeToPosition_Ab_Va_GHaza_12_2",
        Player: new Vector2(-17.6f, -2f), OldMan: new Vector2(-17f, 0.1f), Camera: new Vector2(-18.66f, 1.6f));

    public static readonly StoryMoment Abshar13_1 = new("ChangeToPosition_Abshar_13_1",
        Player: new Vector2(-12.58f, -2.31f), OldMan: new Vector2(-12.26f, 0.54f), Camera: new Vector2(-12f, 1.6f));

    /// <summary>
    /// The negative x scale mirrors the traveller horizontally; both axes have the size 0.6.
    /// </summary>
    public static readonly StoryMoment Bimari15_1 = new("ChangeToPosition_Bimari_15_1",
        Player: new Vector2(-10.78f, -1.18f), PlayerScale: new Vector2(-0.6f, 0.6f), OldMan: new Vector2(-12.4f, 0.52f),
        Camera: new Vector2(-13.3f, 1.6f));

    /// <summary>
    /// Must stay below the fields it lists: static initializers run in textual order, so an entry
    /// declared further down would still be null here.
    /// </summary>
    public static readonly IReadOnlyList<StoryMoment> All =
    [
        AbOGHazaOTars3, Dog8, BerkeBerke, BerkeChale1, BerkeChale2, BerkeDoroatraf, DidaneGorg,
        SarpanahGhar0, SarpanahGhar1, SarpanahDrakhteShekaste, SarpanahKolbeh,
        AbVaGhaza12_1, AbVaGhaza12_2, Abshar13_1, Bimari15_1,
    ];
}
