using Miravendol.Game.Platform;

namespace Miravendol.Game.Core;

/// <summary>One game runtime's two preference stores behind <see cref="PlayerPrefs"/> and <see cref="CPlayerPrefs"/>.</summary>
internal sealed class PreferenceStores
{
    public IKeyValueStore Plain = new MemoryKeyValueStore();
    public IKeyValueStore Protected = new MemoryKeyValueStore();
}
