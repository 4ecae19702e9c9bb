using BenchmarkDotNet.Attributes;
using Miravendol.Game.Core;

namespace Miravendol.Benchmarks.Core;

/// <summary>
/// Saving a player's preference file of 2,000 keys after one change (temp file, flush to disk,
/// rename), for the plain and the protected flavour, and opening such a file at start-up.
/// </summary>
[MemoryDiagnoser]
public class PreferenceSaveBenchmarks
{
    private const string ProtectionKey = "benchmark-key";

    private string _folder = "";
    private FileKeyValueStore _plain = null!;
    private ProtectedKeyValueStore _protected = null!;
    private FileKeyValueStore _protectedFile = null!;
    private int _change;

    [Params(2000)]
    public int Keys { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _folder = BenchmarkFolder.Create("prefs");
        _plain = new FileKeyValueStore(Path.Combine(_folder, "prefs.plain"));
        _protectedFile = new FileKeyValueStore(Path.Combine(_folder, "prefs.protected"), ProtectedKeyValueStore.KeyCheck(ProtectionKey));
        _protected = new ProtectedKeyValueStore(_protectedFile, ProtectionKey);
        foreach (var (key, value) in TypicalEntries(Keys))
        {
            _plain.SetString(key, value);
            _protected.SetString(key, value);
        }
        _plain.Save();
        _protected.Save();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    [Benchmark]
    public void SavePlain()
    {
        _plain.SetString("coins", (++_change).ToString());
        _plain.Save();
    }

    [Benchmark]
    public void SaveProtected()
    {
        _protected.SetString("coins", (++_change).ToString());
        _protected.Save();
    }

    [Benchmark]
    public FileKeyValueStore OpenPlain() => new(_plain.Path);

    [Benchmark]
    public ProtectedKeyValueStore OpenProtected() =>
        new(new FileKeyValueStore(_protectedFile.Path, ProtectedKeyValueStore.KeyCheck(ProtectionKey)), ProtectionKey);

    // Level orders, saved boards, extra words and hint counts, as a player deep into the game has them.
    private static IEnumerable<(string Key, string Value)> TypicalEntries(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var world = i % 15;
            var level = i / 15;
            yield return (i % 4) switch
            {
                0 => ($"World_{world}Level_{level}", (level % 35).ToString()),
                1 => ($"pan_word_indexes_v2_{world}_{level}", "3|0|4|1|2"),
                2 => ($"extra_words_{world}_{level}", "AwQE|سارهراهس"),
                _ => ($"numhint_used_{world}_{level}", "2"),
            };
        }
    }
}
