using Miravendol.Game.Platform;

namespace Miravendol.Game.Core;

/// <summary>
/// The protected preference store: progress, coins and one-time markers that players should not be
/// able to edit in the file. Keys are mapped and values sealed by the installed store
/// (<see cref="ProtectedKeyValueStore"/> on the desktop). Doubles are the exception: they are written
/// as plain decimal text under the key itself in the plain store (<see cref="PlayerPrefs"/>).
/// </summary>
public static class CPlayerPrefs
{
    /// <summary>The running game's store; an in-memory one until the host installs the protected file.</summary>
    public static IKeyValueStore Store => RuntimeState<PreferenceStores>.Current.Protected;

    public static void Install(IKeyValueStore store) =>
        RuntimeState<PreferenceStores>.Current.Protected = store ?? throw new ArgumentNullException(nameof(store));

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    /// <summary>Clears every preference, plain ones included: on the device both are one store.</summary>
    public static void DeleteAll()
    {
        Store.DeleteAll();
        PlayerPrefs.DeleteAll();
    }

    /// <summary>Flushes both stores to disk (doubles live in the plain one).</summary>
    public static void Save()
    {
        if (SaveBatch.Holds()) return;
        Store.Save();
        PlayerPrefs.Save();
    }

    public static void SetInt(string key, int value) => Store.SetString(key, PrefsText.FromInt(value));

    public static int GetInt(string key, int defaultValue = 0) => PrefsText.ToInt(Store.GetString(key), defaultValue);

    public static void SetLong(string key, long value) => Store.SetString(key, PrefsText.FromLong(value));

    public static long GetLong(string key, long defaultValue = 0) => PrefsText.ToLong(Store.GetString(key), defaultValue);

    public static void SetFloat(string key, float value) => Store.SetString(key, PrefsText.FromFloat(value));

    public static float GetFloat(string key, float defaultValue = 0f) =>
        PrefsText.ToFloat(Store.GetString(key), defaultValue);

    /// <summary>Writes the decimal text of <paramref name="value"/> under <paramref name="key"/> in the plain store.</summary>
    public static void SetDouble(string key, double value) => PlayerPrefs.Store.SetString(key, PrefsText.FromDouble(value));

    /// <summary>Reads a double written by <see cref="SetDouble"/> from the plain store.</summary>
    public static double GetDouble(string key, double defaultValue = 0) =>
        PrefsText.ToDouble(PlayerPrefs.Store.GetString(key), defaultValue);

    public static void SetString(string key, string value) => Store.SetString(key, value ?? "");

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key) ?? defaultValue;

    public static void SetBool(string key, bool value) => Store.SetString(key, PrefsText.FromBool(value));

    public static bool GetBool(string key, bool defaultValue = false) => PrefsText.ToBool(Store.GetString(key), defaultValue);
}
