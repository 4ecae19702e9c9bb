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
    public void A_sound_comes_out_the_same_every_time_it_is_made()
    {
        foreach (var name in SoundRecipes.Names)
            Assert.True(SoundRecipes.Make(name).AsSpan().SequenceEqual(SoundRecipes.Make(name)), $"{name} changes from one make to the next");
    }

    [Fact]
    public void Noise_seeds_come_from_the_name_and_not_from_the_process()
    {
        // FNV-1a over the name's UTF-16 bytes, then the voice's place, worked out apart from the code; string.GetHashCode
        // (or any per-process hash) would give another number on almost every run.
        Assert.Equal(853475547, StableSeed.For("wind", 0));
        Assert.NotEqual(StableSeed.For("wind", 0), StableSeed.For("wind", 1));
        Assert.NotEqual(StableSeed.For("footstep_1", 0), StableSeed.For("footstep_2", 0));
    }

    [Theory]
    [InlineData(new[] { 0, 2, 4, 7 }, new[] { 440f, 554.37f, 659.26f, 880f })]  // Mahur: major third, fifth, octave
    [InlineData(new[] { -1, 8 }, new[] { 415.30f, 987.77f })]                  // below the root and past the octave
    public void A_phrase_walks_the_degrees_of_its_mode(int[] degrees, float[] hz)
    {
        var notes = new Phrase(PersianModes.Mahur, 440f, degrees, 0.1f).Play((at, f) => new Bell(at, f, 1f, 0.1f)).Cast<Bell>().ToList();

        Assert.Equal(hz, notes.Select(n => n.Hz), new ToleranceComparer(0.01f));
        Assert.Equal(degrees.Select((_, i) => i * 0.1f), notes.Select(n => n.At));
    }

    [Fact]
    public void A_phrase_with_onsets_plays_each_note_at_its_own_time()
    {
        var notes = new Phrase(PersianModes.Segah, 220f, [0, 1, 2], 0.5f) { Onsets = [0f, 0.3f, 1.1f] }
            .Play((at, f) => new Pluck(at, f, 1f, 0.2f)).ToList();

        Assert.Equal([0f, 0.3f, 1.1f], notes.Select(n => n.At));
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
        using var cache = new SongCache();
        var composed = SoundLibrary.LoadOrCompose(cache.Plan);
        var file = Assert.Single(Directory.GetFiles(cache.Folder, "*.wav"));

        // Put a ramp in the cached file: only a library that reads its cache can hand the ramp back.
        var ramp = Enumerable.Range(0, composed.Length).Select(i => i % 200 / 400f).ToArray();
        WaveFile.Write(file, ramp, SoundLibrary.SampleRate);
        var written = File.GetLastWriteTimeUtc(file);

        var again = SoundLibrary.LoadOrCompose(cache.Plan);

        Assert.Equal(ramp.Length, again.Length);
        // 16-bit samples: within a few steps of 1/32768.
        Assert.InRange(ramp.Zip(again, (r, a) => MathF.Abs(r - a)).Max(), 0f, 1e-4f);
        Assert.Equal(written, File.GetLastWriteTimeUtc(file));
    }

    [Fact]
    public void A_cached_song_of_the_wrong_length_is_composed_and_written_again()
    {
        using var cache = new SongCache();
        var composed = SoundLibrary.LoadOrCompose(cache.Plan);
        var file = Assert.Single(Directory.GetFiles(cache.Folder, "*.wav"));
        WaveFile.Write(file, new float[composed.Length / 2], SoundLibrary.SampleRate);

        var again = SoundLibrary.LoadOrCompose(cache.Plan);

        Assert.Equal(composed, again);
        Assert.Equal(composed.Length, WaveFile.Read(file, out _).Length);
    }

    // A two-second song of its own (no other test has it in memory; shorter than the ringing tail the composer
    // folds back onto the start) and a cache folder that is removed afterwards.
    private sealed class SongCache : IDisposable
    {
        private readonly string? old = SoundLibrary.CacheFolder;

        public string Folder { get; } = Path.Combine(Path.GetTempPath(), "miravendol-songs-" + Guid.NewGuid().ToString("N"));

        public SongPlan Plan { get; } = new("Cache Probe", PersianModes.Mahur, 220f, 120, 4, 1, MelodyVoice.Santur, Drum: false, Seed: 7);

        public SongCache() => SoundLibrary.CacheFolder = Folder;

        public void Dispose()
        {
            SoundLibrary.CacheFolder = old;
            if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
        }
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        public int GetHashCode(float value) => 0;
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
