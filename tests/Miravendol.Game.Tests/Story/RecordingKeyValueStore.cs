/*
 * Passes every call but Save on to a MemoryKeyValueStore and notes the key of each SetString
 * first, so a key written twice is listed twice, while reads and deletions leave no trace in
 * Written.
 */
using Miravendol.Game.Core;
using Miravendol.Game.Platform;

namespace Miravendol.Game.Tests.Story;

/// <summary>An in-memory store that also lists the keys written, in order.</summary>
internal sealed class RecordingKeyValueStore : IKeyValueStore
{
    private readonly MemoryKeyValueStore _inner = new();

    public List<string> Written { get; } = [];

    public bool HasKey(string key) => _inner.HasKey(key);
    public string? GetString(string key) => _inner.GetString(key);
    public void DeleteKey(string key) => _inner.DeleteKey(key);
    public void DeleteAll() => _inner.DeleteAll();
    public void Save() { }

    public void SetString(string key, string value)
    {
        Written.Add(key);
        _inner.SetString(key, value);
    }
}
