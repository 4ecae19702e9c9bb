/*
 * Checks when sound samples are made, where they are kept and how a clip reaches the device.
 * SoundBank hands out deferred clips by name, SoundLibrary makes or loads the samples behind them,
 * and a device clip comes into being only when a deferred clip is resolved. The last test bypasses
 * the bank and drives the library's disk folder directly.
 */
using Miravendol.Game.Shell;
using Miravendol.Game.Tests.Shell.Support;
using Miravendol.Runtime.Audio;

namespace Miravendol.Game.Tests.Shell;

public class SoundBankTests
{
    private static readonly string[] SoundPlayerClips =
        [.. Sound_Seda.ButtonClipNames, .. Sound_Seda.OtherClipNames, .. Sound_Seda.WordClipNames, .. Sound_Seda.ShufleClipNames];

    [Fact]
    public void A_silent_device_gets_every_clip_without_a_sound_being_made_and_lengths_are_still_right()
    {
        var bank = SoundBank.For(new SilentAudioDevice());

        var clips = bank.GetAll(SoundPlayerClips);

        // IsType demands exactly DeferredClip, and IsReady must still be false for each, so asking
        // the bank for a clip may not make its samples.
        Assert.All(clips, c => Assert.False(Assert.IsType<DeferredClip>(c).IsReady, c!.Name));
        // Timing code still reads true lengths: made on demand for effects, known ahead for songs.
        var click = bank.Get("ui_click")!;
        // Length is in seconds: sample count over sample rate, with the cast keeping the division
        // from truncating to whole seconds.
        Assert.Equal(SoundLibrary.Samples("ui_click").Length / (float)SoundLibrary.SampleRate, click.Length, 4);
        var song = SongBook.Songs[0].Name;
        Assert.Equal(SoundLibrary.Samples(song).Length / (float)SoundLibrary.SampleRate, SoundLibrary.KnownLength(song)!.Value, 4);
        Assert.Null(SoundLibrary.KnownLength("ui_click"));
    }

    [Fact]
    public async Task A_real_device_has_its_clips_made_on_workers_and_gets_its_own_clip_when_one_plays()
    {
        var device = new RecordingAudioDevice();
        var bank = SoundBank.For(device);

        var clips = bank.GetAll(SoundPlayerClips).Cast<DeferredClip>().ToList();
        Assert.Empty(device.Clips);
        // Waiting for the samples does not create device clips; that is left to Resolve, so the
        // device ends with one clip although all the samples exist.
        await Task.WhenAll(clips.Select(c => SoundLibrary.SamplesAsync(c.Name)));

        var played = clips[0].Resolve();
        // Resolving twice must give the same object, or each play would add another clip to the
        // device.
        Assert.Same(played, clips[0].Resolve());
        var recorded = Assert.IsType<RecordingAudioDevice.RecordedClip>(played);
        // Same array, not an equal copy: the device receives the library's own samples.
        Assert.Same(SoundLibrary.Samples(clips[0].Name), recorded.Samples);
        Assert.Single(device.Clips);
    }

    [Fact]
    public void A_sound_is_kept_on_disk_and_the_next_run_reads_it_back_instead_of_making_it_again()
    {
        // A fresh GUID keeps parallel or aborted runs from finding each other's files.
        var folder = Path.Combine(Path.GetTempPath(), "miravendol-sounds-" + Guid.NewGuid().ToString("N"));
        try
        {
            var made = SoundLibrary.LoadOrMake("ui_click", folder);
            var file = Assert.Single(Directory.GetFiles(folder));
            var written = WaveFile.Read(file, out var rate);
            Assert.Equal((SoundLibrary.SampleRate, made.Length), (rate, written.Length));
            // Every 97th sample is compared, to three decimals, which leaves room for rounding in
            // the file format.
            Assert.All(Enumerable.Range(0, made.Length).Where(i => i % 97 == 0), i => Assert.Equal(made[i], written[i], 3));

            // What is in the file is what the next run gets, so it really comes from the file.
            float[] probe = [0.5f, -0.25f, 0.125f];
            WaveFile.Write(file, probe, SoundLibrary.SampleRate);
            var again = SoundLibrary.LoadOrMake("ui_click", folder);
            Assert.Equal(probe.Length, again.Length);
            Assert.Equal(0.5f, again[0], 3);

            // A file from another sample rate is not used: the sound is made and the file written anew.
            WaveFile.Write(file, probe, SoundLibrary.SampleRate / 2);
            Assert.Equal(made.Length, SoundLibrary.LoadOrMake("ui_click", folder).Length);
            // The file held 3 probe samples, so the full length here shows it was overwritten.
            Assert.Equal(made.Length, WaveFile.Read(file, out _).Length);
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
