using System.Security.Cryptography;
using System.Text;
using Miravendol.Game.Platform;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Game.Core;

/// <summary>
/// Keeps preference values out of reach of a text editor: every key is stored as its keyed hash
/// (HMAC-SHA256) and every value sealed with AES-GCM, bound to its key so values cannot be swapped
/// between entries. A value that fails its check reads as missing and is logged.
/// Both secrets are derived from the "Store:ProtectionKey" setting.
/// </summary>
public sealed class ProtectedKeyValueStore : IKeyValueStore
{
    /// <summary>Unmapped entry holding a fingerprint of the key the values were sealed with.</summary>
    internal const string KeyCheckEntry = "#key";

    /// <summary>
    /// Unmapped entry holding a keyed hash of every other entry, so an entry that is deleted, added or
    /// swapped for an older one makes the whole file fail its check instead of reading as a default.
    /// </summary>
    internal const string ManifestEntry = "#manifest";

    /// <summary>The protected key under which the save's generation is kept (see <see cref="PrefsFiles"/>).</summary>
    internal const string GenerationKey = "#generation";

    private const int NonceSize = 12;
    private const int TagSize = 16;

    private readonly IKeyValueStore _inner;
    private readonly byte[] _hashKey;
    private readonly AesGcm _aes;
    private readonly string _keyCheck;
    private readonly Dictionary<string, string> _mappedKeys = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    public ProtectedKeyValueStore(IKeyValueStore inner, string protectionKey)
    {
        _inner = inner ?? throw new ArgumentNullException(nameof(inner));
        var secrets = Secrets.Derive(protectionKey);
        _hashKey = secrets.HashKey;
        _aes = new AesGcm(secrets.ValueKey, TagSize);
        _keyCheck = secrets.KeyCheck;

        var stored = _inner.GetString(KeyCheckEntry);
        if (stored == null)
            _inner.SetString(KeyCheckEntry, _keyCheck);
        else if (stored != _keyCheck)
            Log.Error("The protected preferences were sealed with a different protection key; their values read as missing.");
    }

    /// <summary>
    /// A contents check for the <see cref="FileKeyValueStore"/> under this store: a file sealed with
    /// another key, or whose entries no longer match their manifest, is treated as damaged, so it is
    /// copied aside instead of being silently abandoned or half believed. Files written before the
    /// manifest existed have neither a manifest nor a generation and pass.
    /// </summary>
    public static Func<IReadOnlyDictionary<string, string>, string?> KeyCheck(string protectionKey)
    {
        var secrets = Secrets.Derive(protectionKey);
        var generation = MapWith(secrets.HashKey, GenerationKey);
        return entries =>
        {
            if (entries.TryGetValue(KeyCheckEntry, out var stored) && stored != secrets.KeyCheck)
                return "its values were sealed with a different protection key";
            if (entries.TryGetValue(ManifestEntry, out var manifest))
                return manifest == ManifestOf(secrets.HashKey, entries) ? null : "its entries do not match their manifest";
            return entries.ContainsKey(generation) ? "its manifest is missing" : null;
        };
    }

    /// <summary>The manifest of <paramref name="innerEntries"/> (the mapped, sealed entries of the file under this store).</summary>
    internal string Manifest(IReadOnlyDictionary<string, string> innerEntries) => ManifestOf(_hashKey, innerEntries);

    /// <summary>Seals a whole file's text, for a copy kept somewhere the player can see.</summary>
    internal string SealCopy(string text) => Seal(CopyLabel, text);

    /// <summary>Opens what <see cref="SealCopy"/> sealed; null when it fails its check.</summary>
    internal string? OpenCopy(string sealedText) => TryOpen(CopyLabel, sealedText, out var text) ? text : null;

    private const string CopyLabel = "#copy";

    /// <summary>The store the mapped, sealed entries live in.</summary>
    internal IKeyValueStore Inner => _inner;

    public bool HasKey(string key) => GetString(key) != null;

    public string? GetString(string key)
    {
        var mapped = Map(key);
        var sealedValue = _inner.GetString(mapped);
        if (sealedValue == null) return null;
        if (TryOpen(mapped, sealedValue, out var value)) return value;
        if (_reported.Add(key))
            Log.Error($"The protected preference \"{key}\" failed its integrity check and reads as missing.");
        return null;
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        var mapped = Map(key);
        // Sealing the same value again would still change the file (a new nonce), and with it cost a save.
        if (_inner.GetString(mapped) is { } current && TryOpen(mapped, current, out var held) && held == value) return;
        _inner.SetString(mapped, Seal(mapped, value));
        _reported.Remove(key);
    }

    public void DeleteKey(string key) => _inner.DeleteKey(Map(key));

    public void DeleteAll()
    {
        _inner.DeleteAll();
        _inner.SetString(KeyCheckEntry, _keyCheck);
        _reported.Clear();
    }

    public void Save() => _inner.Save();

    private string Map(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_mappedKeys.TryGetValue(key, out var mapped)) return mapped;
        mapped = MapWith(_hashKey, key);
        _mappedKeys[key] = mapped;
        return mapped;
    }

    private static string MapWith(byte[] hashKey, string key) => Base64Url(HMACSHA256.HashData(hashKey, Encoding.UTF8.GetBytes(key)));

    // A keyed hash over every entry but the manifest itself, in a fixed order.
    private static string ManifestOf(byte[] hashKey, IReadOnlyDictionary<string, string> entries)
    {
        using var hmac = IncrementalHash.CreateHMAC(HashAlgorithmName.SHA256, hashKey);
        foreach (var (key, value) in entries.Where(e => e.Key != ManifestEntry).OrderBy(e => e.Key, StringComparer.Ordinal))
        {
            hmac.AppendData(Encoding.UTF8.GetBytes(key));
            hmac.AppendData([0]);
            hmac.AppendData(Encoding.UTF8.GetBytes(value));
            hmac.AppendData([0]);
        }
        return Base64Url(hmac.GetHashAndReset());
    }

    private string Seal(string mappedKey, string value)
    {
        var plain = Encoding.UTF8.GetBytes(value);
        var packed = new byte[NonceSize + plain.Length + TagSize];
        var nonce = packed.AsSpan(0, NonceSize);
        RandomNumberGenerator.Fill(nonce);
        _aes.Encrypt(nonce, plain, packed.AsSpan(NonceSize, plain.Length), packed.AsSpan(NonceSize + plain.Length),
            Encoding.UTF8.GetBytes(mappedKey));
        return Convert.ToBase64String(packed);
    }

    private bool TryOpen(string mappedKey, string sealedValue, out string value)
    {
        value = "";
        byte[] packed;
        try
        {
            packed = Convert.FromBase64String(sealedValue);
        }
        catch (FormatException)
        {
            return false;
        }
        if (packed.Length < NonceSize + TagSize) return false;

        var plainLength = packed.Length - NonceSize - TagSize;
        var plain = new byte[plainLength];
        try
        {
            _aes.Decrypt(packed.AsSpan(0, NonceSize), packed.AsSpan(NonceSize, plainLength),
                packed.AsSpan(NonceSize + plainLength), plain, Encoding.UTF8.GetBytes(mappedKey));
        }
        catch (CryptographicException)
        {
            return false;
        }
        value = Encoding.UTF8.GetString(plain);
        return true;
    }

    private static string Base64Url(ReadOnlySpan<byte> bytes) =>
        Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    /// <summary>The two working keys and the fingerprint, derived from the setting's text with HKDF.</summary>
    private readonly record struct Secrets(byte[] HashKey, byte[] ValueKey, string KeyCheck)
    {
        private static readonly byte[] Salt = "miravendol.prefs"u8.ToArray();

        public static Secrets Derive(string protectionKey)
        {
            if (string.IsNullOrEmpty(protectionKey))
                throw new ArgumentException("The protection key (setting \"Store:ProtectionKey\") must not be empty.", nameof(protectionKey));
            var master = Encoding.UTF8.GetBytes(protectionKey);
            var hashKey = HKDF.DeriveKey(HashAlgorithmName.SHA256, master, 32, Salt, "key names"u8.ToArray());
            var valueKey = HKDF.DeriveKey(HashAlgorithmName.SHA256, master, 32, Salt, "values"u8.ToArray());
            var check = HMACSHA256.HashData(hashKey, "key check"u8);
            return new Secrets(hashKey, valueKey, Base64Url(check.AsSpan(0, 16)));
        }
    }
}
