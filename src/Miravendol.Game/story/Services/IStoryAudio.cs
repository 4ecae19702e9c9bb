namespace Miravendol.Game.Story;

/// <summary>The story's way to the sound player and the audio manager's music events.</summary>
public interface IStoryAudio
{
    void Play(StorySound sound, float volume = 1f);

    /// <summary>Fires a custom event of the audio manager ("PlaySong_Scene_Fade_Music", "oldman_fade_footstep" …).</summary>
    void FireEvent(string name);

    /// <summary>True when one of the first two sources of the music playlist holds the clip <paramref name="clip"/>.</summary>
    bool PlaylistHoldsClip(string clip);
}
