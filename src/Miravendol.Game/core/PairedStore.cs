using Miravendol.Game.Platform;

namespace Miravendol.Game.Core;

/// <summary>One of the two preference files as the game sees it: saving it saves the pair (<see cref="PrefsFiles.Flush"/>).</summary>
internal sealed class PairedStore(IKeyValueStore inner, PrefsFiles files) : IKeyValueStore
{
    public bool HasKey(string key) => inner.HasKey(key);

    public string? GetString(string key) => inner.GetString(key);

    public void SetString(string key, string value) => inner.SetString(key, value);

    public void DeleteKey(string key) => inner.DeleteKey(key);

    public void DeleteAll() => inner.DeleteAll();

    public void Save() => files.Flush();
}
