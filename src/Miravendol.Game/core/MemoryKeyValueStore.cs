using Miravendol.Game.Platform;

namespace Miravendol.Game.Core;

/// <summary>
/// A key-value store held in memory only: what the preference stores use until the host opens the
/// preference files, and what headless tests install.
/// </summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, string> _entries = new(StringComparer.Ordinal);

    public bool HasKey(string key) => _entries.ContainsKey(key);

    public string? GetString(string key) => _entries.TryGetValue(key, out var value) ? value : null;

    public void SetString(string key, string value) => _entries[key] = value;

    public void DeleteKey(string key) => _entries.Remove(key);

    public void DeleteAll() => _entries.Clear();

    /// <summary>Nothing to write: the values live only as long as the process.</summary>
    public void Save() { }
}
