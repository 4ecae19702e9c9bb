using System.Text.Json;

namespace Miravendol.Game.Tests.Core;

/// <summary>Reads and rewrites the entry lines of a preference file the way a curious player would.</summary>
internal static class StoreFiles
{
    public static List<string[]> ReadEntries(string path) =>
        File.ReadAllLines(path).Skip(1).SkipLast(1).Select(l => JsonSerializer.Deserialize<string[]>(l)!).ToList();

    /// <summary>Rewrites the entries (not the "#key" fingerprint) keeping header and count intact.</summary>
    public static void Rewrite(string path, Action<List<string[]>> change)
    {
        var lines = File.ReadAllLines(path);
        var entries = ReadEntries(path);
        var fingerprint = entries.Where(e => e[0] == "#key").ToList();
        var rest = entries.Where(e => e[0] != "#key").ToList();
        change(rest);
        var body = fingerprint.Concat(rest).Select(e => JsonSerializer.Serialize(e));
        File.WriteAllLines(path, [lines[0], .. body, lines[^1]]);
    }
}
