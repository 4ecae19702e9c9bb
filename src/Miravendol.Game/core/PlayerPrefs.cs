using Miravendol.Game.Platform;

namespace Miravendol.Game.Core;

/// <summary>
/// The plain preference store: keys and values exactly as written, readable in the preference file.
/// Missing integers and floats read 0 (or the given default), missing texts read "".
/// </summary>
public static class PlayerPrefs
{
    /// <summary>The running game's store; an in-memory one until the host installs the preference file.</summary>
    public static IKeyValueStore Store => RuntimeState<PreferenceStores>.Current.Plain;

    public static void Install(IKeyValueStore store) =>
        RuntimeState<PreferenceStores>.Current.Plain = store ?? throw new ArgumentNullException(nameof(store));

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Writes pending changes to disk.</summary>
    public static void Save()
    {
        if (SaveBatch.Holds()) return;
        Store.Save();
    }

    public static void SetInt(string key, int value) => Store.SetString(key, PrefsText.FromInt(value));

    public static int GetInt(string key, int defaultValue = 0) => PrefsText.ToInt(Store.GetString(key), defaultValue);

    public static void SetFloat(string key, float value) => Store.SetString(key, PrefsText.FromFloat(value));

    public static float GetFloat(string key, float defaultValue = 0f) =>
        PrefsText.ToFloat(Store.GetString(key), defaultValue);

    public static void SetString(string key, string value) => Store.SetString(key, value ?? "");

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key) ?? defaultValue;
}
