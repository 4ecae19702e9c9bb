namespace Miravendol.Game.Shell;

/// <summary>The names of the audio manager's custom events, playlists, buses and groups the game uses.</summary>
public static class AudioEvents
{
    /// <summary>Start the current screen's music with a fade-in.</summary>
    public const string PlaySong_Scene_Fade_Music = "PlaySong_Scene_Fade_Music";

    /// <summary>Fade for a change of screen that keeps the music family.</summary>
    public const string Next_Scene_Fade_Music = "Next_Scene_Fade_Music";

    /// <summary>Fade the music out before leaving a screen.</summary>
    public const string End_Scene_Fade_Music = "End_Scene_Fade_Music";

    /// <summary>Start the duel music.</summary>
    public const string MP_PlaySong_Scene_Fade_Music = "MP_PlaySong_Scene_Fade_Music";

    /// <summary>The old guide's footsteps fading away (story ambience).</summary>
    public const string oldman_fade_footstep = "oldman_fade_footstep";

    public const string PlaylistControllerName = "PlaylistController";

    /// <summary>The bus of the effects played through sound groups.</summary>
    public const string SfxBus = "SFX";

    public const string UiBus = "UI";

    public const string OldmanFootstepGroup = "oldman_footstep";
}
