using System.Collections.Concurrent;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Game.Shell;

/// <summary>
/// The samples of every sound and song, made once per process and kept. Sounds and songs can be made on any
/// thread (<see cref="SamplesAsync"/> makes them on a worker); with <see cref="CacheFolder"/> set they are
/// also kept on disk between runs (16-bit WAV named after the sound and the synthesiser's version), so a
/// returning player makes none of them again.
/// </summary>
public static class SoundLibrary
{
    /// <summary>Bump when a recipe changes so old cached sounds are not used.</summary>
    public const int Version = 2;

    private static readonly ConcurrentDictionary<string, Lazy<float[]>> Cache = new(StringComparer.Ordinal);

    /// <summary>Where sounds and songs are cached on disk; null keeps them in memory only.</summary>
    public static string? CacheFolder { get; set; }

    public static int SampleRate => Synth.SampleRate;

    /// <summary>Every name this library can make: the effects, then the songs.</summary>
    public static IEnumerable<string> Names => SoundRecipes.Names.Concat(SongBook.Songs.Select(s => s.Name));

    public static bool Has(string name) => SoundRecipes.Has(name) || SongBook.Find(name) is not null;

    /// <summary>The samples of <paramref name="name"/>; the same array on every call, from any thread.</summary>
    public static float[] Samples(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!Has(name)) throw new KeyNotFoundException($"No sound named \"{name}\"");
        return Cache.GetOrAdd(name, n => new Lazy<float[]>(() => LoadOrMake(n, CacheFolder))).Value;
    }

    /// <summary>The samples of <paramref name="name"/>, made on a worker thread unless they are made already.</summary>
    public static Task<float[]> SamplesAsync(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (Cache.TryGetValue(name, out var made) && made.IsValueCreated) return Task.FromResult(made.Value);
        return Task.Run(() => Samples(name));
    }

    /// <summary>The length in seconds when it is known without making the samples (songs), else null.</summary>
    public static float? KnownLength(string name) =>
        SongBook.Find(name) is { } song && !SoundRecipes.Has(name) ? Synth.Index(song.Seconds) / (float)Synth.SampleRate : null;

    /// <summary>
    /// Reads <paramref name="name"/> from <paramref name="cacheFolder"/>, or makes it and writes it there; the
    /// in-memory cache is neither read nor filled (<see cref="Samples"/> does that).
    /// </summary>
    public static float[] LoadOrMake(string name, string? cacheFolder)
    {
        ArgumentNullException.ThrowIfNull(name);
        var song = SoundRecipes.Has(name) ? null : SongBook.Find(name);
        if (song is null && !SoundRecipes.Has(name)) throw new KeyNotFoundException($"No sound named \"{name}\"");
        return LoadOrMake(name, song, cacheFolder);
    }

    /// <summary>
    /// The samples of <paramref name="song"/> (any plan, in the song book or not): read from
    /// <see cref="CacheFolder"/> when a file of the right rate and length is there, otherwise composed and written there.
    /// </summary>
    public static float[] LoadOrCompose(SongPlan song)
    {
        ArgumentNullException.ThrowIfNull(song);
        return LoadOrMake(song.Name, song, CacheFolder);
    }

    private static float[] LoadOrMake(string name, SongPlan? song, string? cacheFolder)
    {
        var path = cacheFolder is { Length: > 0 } folder
            ? Path.Combine(folder, $"{(song is null ? "sound" : "song")}-v{Version}-{Slug(name)}.wav")
            : null;
        if (path is not null && File.Exists(path))
        {
            try
            {
                var read = WaveFile.Read(path, out int rate);
                if (rate == Synth.SampleRate && (song is null ? read.Length > 0 : read.Length == Synth.Index(song.Seconds))) return read;
            }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                Log.Warning($"Cached sound \"{name}\" could not be read ({e.Message}); writing it again");
            }
        }
        var samples = song is null ? SoundRecipes.Make(name) : MusicComposer.Compose(song);
        if (path is not null)
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                // Written beside and moved into place, so a reader on another thread never sees half a file.
                var temp = $"{path}.{Environment.ProcessId}-{Environment.CurrentManagedThreadId}.tmp";
                WaveFile.Write(temp, samples, Synth.SampleRate);
                File.Move(temp, path, overwrite: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Sound \"{name}\" could not be cached: {e.Message}");
            }
        }
        return samples;
    }

    private static string Slug(string name) =>
        new(name.Select(c => char.IsAsciiLetterOrDigit(c) ? char.ToLowerInvariant(c) : '-').ToArray());
}
