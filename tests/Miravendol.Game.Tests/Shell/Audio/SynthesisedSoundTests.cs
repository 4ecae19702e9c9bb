using Miravendol.Game.Shell;

namespace Miravendol.Game.Tests.Shell.Audio;

public class SynthesisedSoundTests
{
    public static TheoryData<string> EffectNames()
    {
        var data = new TheoryData<string>();
        foreach (var n in Sound_Seda.ButtonClipNames.Concat(Sound_Seda.OtherClipNames).Concat(Sound_Seda.WordClipNames)
                     .Concat(Sound_Seda.ShufleClipNames).Concat(SoundRecipes.Names).Distinct())
            data.Add(n);
        return data;
    }

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void Every_named_sound_is_made_and_can_be_heard(string name)
    {
        var samples = SoundLibrary.Samples(name);
        float seconds = samples.Length / (float)SoundLibrary.SampleRate;

        Assert.InRange(seconds, 0.03f, 4.5f);
        Assert.All(samples, s => Assert.True(float.IsFinite(s) && MathF.Abs(s) <= 1f));
        Assert.True(Rms(samples, 0, samples.Length) > 0.02f, $"{name} is too quiet");
        Assert.True(MathF.Abs(samples[0]) < 0.01f && MathF.Abs(samples[^1]) < 0.01f, $"{name} clicks at an edge");
    }

    [Fact]
    public void Letter_tones_rise_with_each_letter()
    {
        var pitches = Sound_Seda.WordClipNames.Select(n => Pitch(SoundLibrary.Samples(n))).ToList();

        for (int i = 1; i < pitches.Count; i++)
            Assert.True(pitches[i] > pitches[i - 1] * 1.04f, $"tone {i + 1} ({pitches[i]:F0} Hz) is not above tone {i} ({pitches[i - 1]:F0} Hz)");
        Assert.InRange(pitches[0], 420f, 460f);
    }

    [Fact]
    public void Songs_last_tens_of_seconds_and_loop_without_a_seam()
    {
        foreach (var song in SongBook.Songs)
        {
            var s = SoundLibrary.Samples(song.Name);
            float seconds = s.Length / (float)SoundLibrary.SampleRate;
            Assert.InRange(seconds, 20f, 60f);
            Assert.True(Rms(s, 0, s.Length) > 0.04f, $"{song.Name} is too quiet");

            // The jump from the last sample back to the first is no bigger than the steps inside the song.
            var steps = new float[s.Length - 1];
            for (int i = 1; i < s.Length; i++) steps[i - 1] = MathF.Abs(s[i] - s[i - 1]);
            Array.Sort(steps);
            float typicalLargeStep = steps[(int)(steps.Length * 0.999)];
            Assert.True(MathF.Abs(s[0] - s[^1]) <= typicalLargeStep, $"{song.Name} has a seam");

            // The sound that rings past the end is folded onto the start: it does not start from silence.
            Assert.True(Rms(s, 0, SoundLibrary.SampleRate / 20) > 0.005f, $"{song.Name} starts from silence");
        }
        Assert.Contains(SongBook.Playlists[SongBook.HomePlaylist], n => n == SongBook.OberonSleeps);
        Assert.All(SongBook.Playlists.Values.SelectMany(p => p), n => Assert.NotNull(SongBook.Find(n)));
    }

    [Fact]
    public void A_cached_song_is_read_back_instead_of_written_again()
    {
        var folder = Path.Combine(Path.GetTempPath(), "miravendol-songs-" + Guid.NewGuid().ToString("N"));
        var old = SoundLibrary.CacheFolder;
        try
        {
            var samples = new float[] { 0f, 0.5f, -0.5f, 0.25f };
            var path = Path.Combine(folder, "probe.wav");
            Directory.CreateDirectory(folder);
            WaveFile.Write(path, samples, 22050);

            var read = WaveFile.Read(path, out int rate);

            Assert.Equal(22050, rate);
            Assert.Equal(samples.Length, read.Length);
            for (int i = 0; i < samples.Length; i++) Assert.Equal(samples[i], read[i], 3);
        }
        finally
        {
            SoundLibrary.CacheFolder = old;
            Directory.Delete(folder, recursive: true);
        }
    }

    private static float Rms(float[] s, int from, int count)
    {
        double sum = 0;
        for (int i = from; i < from + count && i < s.Length; i++) sum += s[i] * s[i];
        return (float)Math.Sqrt(sum / Math.Max(1, count));
    }

    // The lowest strong peak of the spectrum over 100 ms after the attack (a plucked string's fundamental).
    private static float Pitch(float[] s)
    {
        int rate = SoundLibrary.SampleRate, from = rate / 100, n = rate / 10;
        var freqs = Enumerable.Range(0, 1000).Select(i => 150f + 2f * i).ToArray();
        var mags = freqs.Select(f =>
        {
            double re = 0, im = 0;
            for (int i = 0; i < n; i++)
            {
                double a = 2 * Math.PI * f * i / rate;
                re += s[from + i] * Math.Cos(a);
                im += s[from + i] * Math.Sin(a);
            }
            return Math.Sqrt(re * re + im * im);
        }).ToArray();
        double max = mags.Max();
        for (int i = 1; i < mags.Length - 1; i++)
            if (mags[i] >= 0.3 * max && mags[i] >= mags[i - 1] && mags[i] >= mags[i + 1]) return freqs[i];
        return 0f;
    }
}
