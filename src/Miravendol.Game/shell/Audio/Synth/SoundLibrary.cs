using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Game.Shell;

/// <summary>
/// The samples of every sound and song, made once per process and kept. Songs take a moment to write, so
/// they are made when first asked for; with <see cref="CacheFolder"/> set they are also kept on disk between
/// runs (16-bit WAV named after the song and the synthesiser's version).
/// </summary>
public static class SoundLibrary
{
    /// <summary>Bump when a recipe changes so old cached songs are not used.</summary>
    public const int Version = 1;

    private static readonly Dictionary<string, float[]> Cache = new(StringComparer.Ordinal);

    /// <summary>Where songs are cached on disk; null keeps them in memory only.</summary>
    public static string? CacheFolder { get; set; }

    public static int SampleRate => Synth.SampleRate;

    /// <summary>Every name this library can make: the effects, then the songs.</summary>
    public static IEnumerable<string> Names => SoundRecipes.Names.Concat(SongBook.Songs.Select(s => s.Name));

    public static bool Has(string name) => SoundRecipes.Has(name) || SongBook.Find(name) is not null;

    /// <summary>The samples of <paramref name="name"/>; the same array on every call.</summary>
    public static float[] Samples(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (Cache.TryGetValue(name, out var cached)) return cached;
        float[] samples;
        if (SoundRecipes.Has(name)) samples = SoundRecipes.Make(name);
        else if (SongBook.Find(name) is { } song) samples = LoadOrCompose(song);
        else throw new KeyNotFoundException($"No sound named \"{name}\"");
        Cache[name] = samples;
        return samples;
    }

    /// <summary>
    /// The samples of <paramref name="song"/>: read from <see cref="CacheFolder"/> when a file of the right
    /// rate and length is there, otherwise composed and written there for the next run.
    /// </summary>
    public static float[] LoadOrCompose(SongPlan song)
    {
        var path = CacheFolder is { Length: > 0 } folder
            ? Path.Combine(folder, $"song-v{Version}-{Slug(song.Name)}.wav")
            : null;
        if (path is not null && File.Exists(path))
        {
            try
            {
                var read = WaveFile.Read(path, out int rate);
                if (rate == Synth.SampleRate && read.Length == Synth.Index(song.Seconds)) return read;
            }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                Log.Warning($"Cached song \"{song.Name}\" could not be read ({e.Message}); writing it again");
            }
        }
        var samples = MusicComposer.Compose(song);
        if (path is not null)
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                WaveFile.Write(path, samples, Synth.SampleRate);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Song \"{song.Name}\" could not be cached: {e.Message}");
            }
        }
        return samples;
    }

    private static string Slug(string name) =>
        new(name.Select(c => char.IsAsciiLetterOrDigit(c) ? char.ToLowerInvariant(c) : '-').ToArray());
}
