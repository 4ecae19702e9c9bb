using Miravendol.Game.Platform;

namespace Miravendol.Game.Tests.Online;

/// <summary>A store that notes every key written or deleted, so a test can tell that nothing changed.</summary>
internal sealed class WatchedStore(IKeyValueStore inner) : IKeyValueStore
{
    public List<string> Writes { get; } = [];

    public bool HasKey(string key) => inner.HasKey(key);

    public string? GetString(string key) => inner.GetString(key);

    public void SetString(string key, string value)
    {
        Writes.Add(key);
        inner.SetString(key, value);
    }

    public void DeleteKey(string key)
    {
        Writes.Add("-" + key);
        inner.DeleteKey(key);
    }

    public void DeleteAll()
    {
        Writes.Add("*");
        inner.DeleteAll();
    }

    public void Save() { }
}
