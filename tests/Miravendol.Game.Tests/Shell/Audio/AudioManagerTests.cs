/*
 * Checks the music and sound groups on a ShellScene, whose audio device records each sound played
 * and its volume. AudioManager.For gives the manager of a runtime; tests fire events or call
 * groups on it, step time and compare the recorded volumes. Music is measured against the mixer's
 * Song gain, and sound effects against the volume of their bus.
 */
using Miravendol.Game.Shell;
using Miravendol.Game.Tests.Shell.Support;

namespace Miravendol.Game.Tests.Shell.Audio;

public class AudioManagerTests
{
    [Fact]
    public void A_screen_starts_its_music_with_a_fade_in_at_the_song_level()
    {
        using var scene = new ShellScene(1, "Home");
        var audio = AudioManager.For(scene.Runtime);
        audio.FireCustomEvent(AudioEvents.PlaySong_Scene_Fade_Music);
        scene.Step();

        var song = scene.Audio.Played.Last(p => p.Clip.Name == SongBook.OberonSleeps);
        Assert.True(song.Loop);
        Assert.Equal(SongBook.HomePlaylist, audio.Playlist.CurrentPlaylist);
        // One frame in, the song is still almost silent, so it fades in and does not start at full
        // level.
        Assert.True(song.Volume < 0.1f);

        scene.StepSeconds(1.6);
        // The fade ends at the mixer's gain for songs, which need not be 1.
        Assert.Equal(AudioMixer.Main.Gain(MixerGroup.Song), song.Volume, 3);

        audio.FireCustomEvent(AudioEvents.End_Scene_Fade_Music);
        scene.StepSeconds(1.3);
        Assert.Equal(0f, song.Volume, 3);
    }

    [Fact]
    public void A_screen_of_another_family_brings_its_own_music()
    {
        using var scene = new ShellScene(1, "Home");
        var audio = AudioManager.For(scene.Runtime);
        audio.FireCustomEvent(AudioEvents.PlaySong_Scene_Fade_Music);
        scene.StepSeconds(2);

        scene.Load(2, "Worlds");
        scene.StepSeconds(2);

        Assert.Equal(SongBook.WorldPlaylist, audio.Playlist.CurrentPlaylist);
        Assert.Contains(audio.Playlist.CurrentSong, SongBook.Playlists[SongBook.WorldPlaylist]);
        // The volume is back at full after the change of playlist, so the new music is not left
        // faded down.
        Assert.Equal(1f, audio.Playlist.PlaylistVolume, 3);
        // The manager outlives the screen load: the same runtime gives the same object.
        Assert.Same(audio, AudioManager.For(scene.Runtime));
    }

    [Fact]
    public void A_playlist_of_several_songs_cross_fades_into_the_next_one_and_comes_round_again()
    {
        using var scene = new ShellScene(3, "Levels");
        var playlist = AudioManager.For(scene.Runtime).Playlist;
        // No event is fired here; this one frame is enough for the playlist to begin with its
        // first song.
        scene.Step();
        var songs = SongBook.Playlists[SongBook.WorldPlaylist];
        Assert.Equal(songs[0], playlist.CurrentSong);

        var first = scene.Audio.Played.Last(p => p.Clip.Name == songs[0]);
        // Stops about 1.4 seconds before the first song ends. The second is already current by
        // then, so the two overlap.
        scene.StepSeconds(first.Clip.Length - 1.4);
        Assert.Equal(songs[1], playlist.CurrentSong);
        var second = scene.Audio.Played.Last(p => p.Clip.Name == songs[1]);
        // In a playlist of several songs none may loop, or the first would never give way to the
        // next.
        Assert.False(first.Loop || second.Loop);

        // Carries time past the first song's end, by when it must have stopped and the second have
        // reached full level.
        scene.StepSeconds(1.6);
        Assert.DoesNotContain(playlist.Sources, s => s.Clip?.Name == songs[0] && s.IsPlaying);
        Assert.False(second.Stopped);
        Assert.Equal(AudioMixer.Main.Gain(MixerGroup.Song), second.Volume, 3);

        // The song after songs[1] is songs[0] again, so the playlist wraps round.
        scene.StepSeconds(second.Clip.Length);
        Assert.Equal(songs[0], playlist.CurrentSong);
    }

    [Fact]
    public void Every_sound_group_plays_sounds_the_game_has()
    {
        using var scene = new ShellScene();
        var audio = AudioManager.For(scene.Runtime);
        // The name is passed as the failure message, so a missing sound is named in the test
        // output.
        Assert.All(audio.Groups.Values.SelectMany(g => g.Variations), v => Assert.True(SoundLibrary.Has(v), v));
        Assert.All(SongBook.Playlists.Values.SelectMany(p => p), v => Assert.True(SoundLibrary.Has(v), v));
    }

    [Fact]
    public void The_sfx_bus_fades_for_a_result_and_groups_follow_their_bus()
    {
        using var scene = new ShellScene(7, "World 0");
        var audio = AudioManager.For(scene.Runtime);
        var fx = scene.Runtime.Screens.Root.CreateChild("Story prop").AddComponent(new FX_sound_script { fadeOutTime = 0.5f, fadeOutVolume = 0.25f });
        scene.Step();

        fx.PlaySoundGroupMixer("wind");
        var wind = scene.Audio.Played[^1];
        // Taken before the bus fades, as the base for the check below: a sound's volume is scaled
        // by its bus, so it should end at full * 0.2.
        float full = wind.Volume;
        audio.FadeBusToVolume(AudioEvents.SfxBus, 0.2f, 1f);
        scene.StepSeconds(1.1);

        Assert.Equal(0.2f, audio.GetBus(AudioEvents.SfxBus)!.Volume, 3);
        Assert.Equal(full * 0.2f, wind.Volume, 3);

        // Uses the 0.5 seconds and 0.25 given to the component above.
        fx.Fade_Out_SoundGroup("wind");
        scene.StepSeconds(0.6);
        // The group's own volume reads 0.25 though the bus is still at 0.2, so the two levels are
        // kept apart.
        Assert.Equal(0.25f, audio.GetGroupSource("wind")!.Volume, 3);
        fx.Stop_SoundGroupSound("wind");
        Assert.True(wind.Stopped);
    }

    [Fact]
    public void Unknown_events_and_groups_are_reported_once_and_change_nothing()
    {
        using var scene = new ShellScene();
        var audio = AudioManager.For(scene.Runtime);
        int played = scene.Audio.Played.Count;

        Assert.False(audio.FireCustomEvent("no_such_event"));
        // Fired twice on purpose: both calls return false, but the log must hold one line for the
        // name.
        Assert.False(audio.FireCustomEvent("no_such_event"));
        Assert.False(audio.PlaySoundGroup("no_such_group"));

        Assert.Equal(played, scene.Audio.Played.Count);
        Assert.Single(scene.Logs.Lines, l => l.Message.Contains("no_such_event"));
        Assert.Single(scene.Logs.Lines, l => l.Message.Contains("no_such_group"));
        Assert.Contains(AudioEvents.oldman_fade_footstep, audio.CustomEvents);
        Assert.Contains(AudioEvents.MP_PlaySong_Scene_Fade_Music, audio.CustomEvents);
        Assert.Contains(AudioEvents.Next_Scene_Fade_Music, audio.CustomEvents);
    }
}
