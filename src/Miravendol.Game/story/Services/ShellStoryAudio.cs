/*
 * Forwards story sound requests to whichever sound player and audio manager exist at the moment of
 * the call. Both are looked up anew each time, so the shared Instance holds no state, and without
 * them requests do nothing and the playlist query answers false.
 */
using Miravendol.Game.Shell;

namespace Miravendol.Game.Story;

/// <summary>The story's sounds through the screen's <see cref="Sound_Seda"/> and the game's audio manager.</summary>
public sealed class ShellStoryAudio : IStoryAudio
{
    public static readonly ShellStoryAudio Instance = new();

    /// <summary>
    /// The volume reaches the win and lose sounds only; the two button sounds ignore it.
    /// </summary>
    public void Play(StorySound sound, float volume = 1f)
    {
        var player = Sound_Seda.instance;
        if (player is null) return;
        switch (sound)
        {
            case StorySound.ButtonDefault: player.PlayButton(Sound_Seda.Button.Default); break;
            case StorySound.OpenOtherPanel: player.PlayButton(Sound_Seda.Button.OpenOtherPanel); break;
            case StorySound.WinStory: player.Play(Sound_Seda.Others.WinStory, volume); break;
            case StorySound.LoseStory: player.Play(Sound_Seda.Others.LoseStory, volume); break;
        }
    }

    public void FireEvent(string name) => AudioManager.Current?.FireCustomEvent(name);

    public bool PlaylistHoldsClip(string clip)
    {
        var sources = AudioManager.Current?.Playlist?.Sources;
        if (sources is null) return false;
        // The smaller of 2 and the count keeps the index in range: a playlist with one source
        // checks index 0 only.
        for (var i = 0; i < Math.Min(2, sources.Count); i++)
            if (sources[i]?.Clip?.Name == clip) return true;
        return false;
    }
}
