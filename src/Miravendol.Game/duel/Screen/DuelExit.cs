using Miravendol.Game.Core;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Routines;

namespace Miravendol.Game.Duel;

/// <summary>
/// Leaving the duel for the home screen: the change sound, the leaves close, the music and effects fade to a
/// fifth, the home song is cued, and a second later the room is left and the home screen loaded.
/// </summary>
public static class DuelExit
{
    public const int HomeScreen = 1;
    public const float CoverSeconds = 1f;
    public const float FadeVolume = 0.2f;

    public static void Leave(Component owner, bool useScreenFader)
    {
        ArgumentNullException.ThrowIfNull(owner);
        DuelSound.Button(Sound_Seda.Button.ChangeScene);
        Loading_leaves.instance?.FadeOutLeaves();
        if (owner.Runtime is { } runtime)
        {
            var audio = AudioManager.For(runtime);
            audio.FadePlaylistToVolume(FadeVolume, CoverSeconds);
            audio.FadeBusToVolume(AudioEvents.SfxBus, FadeVolume, CoverSeconds);
            audio.FireCustomEvent(AudioEvents.End_Scene_Fade_Music, owner.Node);
            audio.FireCustomEvent(AudioEvents.PlaySong_Scene_Fade_Music, owner.Node);
        }
        Timer.Schedule(owner, CoverSeconds, () =>
        {
            NetworkManagerCustom.DisconnectIfConnected(owner);
            if (owner.Runtime is { } rt) CUtils.LoadScene(rt, HomeScreen, useScreenFader);
        });
    }
}
