/*
 * Places the actors and camera for named story moments, each method handing one StoryMoments entry
 * to ApplyMoment. That call applies it at once, or queues it while a fade or wipe is closing,
 * until the stage is covered. StoryHooks binds conversation events to ApplyMoment by the moment's
 * own Name, so renaming a method here does not rename the hook.
 */
namespace Miravendol.Game.Story;

// The story moments under the names the conversations know them by.
public sealed partial class ScreenTransitionEffect
{
    public void ChangeToPosition_AbOGHazaOTars_3() => ApplyMoment(StoryMoments.AbOGHazaOTars3);
    public void CHangePlayerPositionDog_8() => ApplyMoment(StoryMoments.Dog8);
    public void CHangePlayerPositionBerke_Berke() => ApplyMoment(StoryMoments.BerkeBerke);
    public void CHangePlayerPositionBerke_Chale_1() => ApplyMoment(StoryMoments.BerkeChale1);
    public void CHangePlayerPositionBerke_Chale_2() => ApplyMoment(StoryMoments.BerkeChale2);
    public void CHangePlayerPositionBerke_Doroatraf() => ApplyMoment(StoryMoments.BerkeDoroatraf);
    /// <summary>
    /// Place singles this moment out: it also reads "didane_gorg_2nafari" when the placement
    /// happens, which may be after this call returns.
    /// </summary>
    public void ChangePlayerAndOldManPositionDidaneGorg() => ApplyMoment(StoryMoments.DidaneGorg);
    public void ChangeToPosition_Sarpanah_10_ghar_0() => ApplyMoment(StoryMoments.SarpanahGhar0);
    public void ChangeToPosition_Sarpanah_10_ghar_1() => ApplyMoment(StoryMoments.SarpanahGhar1);
    public void ChangeToPosition_Sarpanah_10_DrakhteShekaste() => ApplyMoment(StoryMoments.SarpanahDrakhteShekaste);
    public void ChangeToPosition_Sarpanah_10_Kolbeh() => ApplyMoment(StoryMoments.SarpanahKolbeh);
    public void ChangeToPosition_Ab_Va_GHaza_12_1() => ApplyMoment(StoryMoments.AbVaGhaza12_1);
    public void ChangeToPosition_Ab_Va_GHaza_12_2() => ApplyMoment(StoryMoments.AbVaGhaza12_2);
    public void ChangeToPosition_Abshar_13_1() => ApplyMoment(StoryMoments.Abshar13_1);
    public void ChangeToPosition_Bimari_15_1() => ApplyMoment(StoryMoments.Bimari15_1);
}
