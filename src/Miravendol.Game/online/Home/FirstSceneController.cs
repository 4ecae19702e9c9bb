using Miravendol.Game.Core;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Online;

/// <summary>Starts the home music the first time the home screen shows in this run of the game.</summary>
public sealed class FirstSceneController : Component, ISingleInstance
{
    public static FirstSceneController? instance => RuntimeInstance<FirstSceneController>.Get();

    protected override void OnStarted()
    {
        if (!GameState.music_StartMenu) return;
        GameState.music_StartMenu = false;
        var audio = AudioManager.For(Runtime!);
        audio.Playlist.ChangePlaylist(SongBook.HomePlaylist);
        audio.Playlist.FadeToVolume(1f, 1.5f);
    }
}
