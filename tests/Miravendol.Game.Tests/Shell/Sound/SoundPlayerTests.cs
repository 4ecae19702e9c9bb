/*
 * Checks which clips the shell's sound player sends to the audio device, at what volume, and what
 * happens when effects are off or no device is there. Each test builds a ShellScene, whose
 * recording device appends every played sound to one list; a test notes the list's count first and
 * reads only what comes after it. The mixer is process-wide, so ShellScene resets it when built
 * and when disposed, which must happen even if an assertion throws, hence the using declarations.
 */
using Miravendol.Game.Shell;
using Miravendol.Game.Tests.Shell.Support;
using Miravendol.Runtime.Audio;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Game.Tests.Shell.Sound;

public class SoundPlayerTests
{
    [Fact]
    public void Every_enumeration_value_plays_its_own_clip_on_the_device()
    {
        using var scene = new ShellScene();
        var sound = scene.Sound;

        // The names are compared in order, so each name array must follow the order of
        // Enum.GetValues, with one clip per value.
        int from = scene.Audio.Played.Count;
        foreach (var b in Enum.GetValues<Sound_Seda.Button>()) sound.PlayButton(b);
        Assert.Equal(Sound_Seda.ButtonClipNames, scene.PlayedSince(from));

        from = scene.Audio.Played.Count;
        foreach (var o in Enum.GetValues<Sound_Seda.Others>()) sound.Play(o, 1f);
        Assert.Equal(Sound_Seda.OtherClipNames, scene.PlayedSince(from));

        from = scene.Audio.Played.Count;
        foreach (var w in Enum.GetValues<Sound_Seda.Words>()) sound.PlayWordSound(w);
        Assert.Equal(Sound_Seda.WordClipNames, scene.PlayedSince(from));

        // One sample louder than 0.1 is enough; this catches a clip that has a name but holds only
        // silence.
        Assert.All(scene.Audio.Played, p => Assert.Contains(p.Clip.Samples, s => MathF.Abs(s) > 0.1f));
    }

    [Fact]
    public void The_shuffle_sound_is_any_of_the_three_whatever_is_asked()
    {
        using var scene = new ShellScene();
        int from = scene.Audio.Played.Count;

        // The request stays at One, so any variety comes from the player. With three equally
        // likely clips, 60 draws would miss one about once in ten billion runs.
        for (int i = 0; i < 60; i++) scene.Sound.PlayButtonShufle(Sound_Seda.ShufleSound.One);

        var played = scene.PlayedSince(from);
        Assert.Equal(60, played.Count);
        Assert.Equal(Sound_Seda.ShufleClipNames.OrderBy(n => n), played.Distinct().OrderBy(n => n));
    }

    [Fact]
    public void The_volume_given_for_an_effect_stays_on_the_source_and_each_channel_has_its_level()
    {
        using var scene = new ShellScene();
        var mixer = AudioMixer.Main;

        scene.Sound.Play(Sound_Seda.Others.Win, 0.4f);
        scene.Sound.PlayButton(Sound_Seda.Button.Default);
        scene.Sound.PlayWordSound(Sound_Seda.Words.one);

        // Only Play is given 0.4, yet the button and word sounds are expected to carry it too, so
        // Play has to come first.
        var p = scene.Audio.Played.TakeLast(3).ToList();
        Assert.Equal(0.4f * mixer.Gain(MixerGroup.Sfx), p[0].StartVolume, 4);
        Assert.Equal(Math.Min(1f, 0.4f * mixer.Gain(MixerGroup.Ui)), p[1].StartVolume, 4);
        Assert.Equal(0.4f * mixer.Gain(MixerGroup.Type), p[2].StartVolume, 4);
        Assert.True(p[1].StartVolume > p[0].StartVolume, "buttons sound 2 dB above the effects");
    }

    [Fact]
    public void Switching_the_effects_off_silences_what_is_playing_and_on_again_restores_it()
    {
        using var scene = new ShellScene();
        scene.Sound.Play(Sound_Seda.Others.Win, 1f);
        // The same sound object is kept across both toggles, because the mixer must change the
        // Volume of sounds already playing.
        var win = scene.Audio.Played[^1];
        float before = win.Volume;

        SoundToggles.ToggleEffects(AudioMixer.Main);
        Assert.Equal(0f, win.Volume);

        SoundToggles.ToggleEffects(AudioMixer.Main);
        Assert.Equal(before, win.Volume, 4);
    }

    [Fact]
    public void Without_an_audio_device_the_game_says_once_that_it_runs_silent_and_goes_on()
    {
        using var scene = new ShellScene();
        var silent = new SilentAudioDevice();
        // Swapped in after the first screen was built, so both loads below meet the silent device
        // and the second must not log again.
        scene.Runtime.Audio = silent;
        var lines = new List<string>();
        using (Log.Redirect((_, m) => lines.Add(m)))
        {
            scene.Load(2, "Worlds");
            scene.Sound.PlayButton(Sound_Seda.Button.Default);
            scene.Load(3, "Levels");
            scene.Sound.Play(Sound_Seda.Others.Match_Origin, 1f);
            scene.Step(3);
        }

        Assert.Single(lines, l => l.Contains("runs silent"));
    }
}
