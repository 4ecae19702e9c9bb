namespace Miravendol.Game.Platform;

/// <summary>
/// A persistent store of text values under text keys: the facility behind the game's preference stores.
/// Typed reads and writes, defaults and value protection are layered on top of it.
/// </summary>
public interface IKeyValueStore
{
    bool HasKey(string key);

    /// <summary>The stored text, or null when the key is absent.</summary>
    string? GetString(string key);

    void SetString(string key, string value);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Writes pending changes durably; after it returns they survive a crash.</summary>
    void Save();
}
