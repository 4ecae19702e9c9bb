using Miravendol.Runtime.Timing;

namespace Miravendol.Game.Core;

/// <summary>
/// The installation's invite code: 8 characters of a–z and 0–9 made from cryptographic random bytes,
/// stored under "invite_code" once and never changed.
/// </summary>
public static class InviteCode
{
    public const int Length = 8;
    public const string Alphabet = "abcdefghijklmnopqrstuvwxyz0123456789";

    /// <summary>A new code: 11 secure random bytes, each taken modulo 36, the first 8 kept.</summary>
    public static string Get8CharacterRandomString(IRandom random)
    {
        ArgumentNullException.ThrowIfNull(random);
        Span<byte> bytes = stackalloc byte[11];
        random.GetSecureBytes(bytes);
        return FromBytes(bytes);
    }

    /// <summary>The code the bytes make.</summary>
    public static string FromBytes(ReadOnlySpan<byte> bytes)
    {
        var chars = new char[Math.Min(Length, bytes.Length)];
        for (int i = 0; i < chars.Length; i++) chars[i] = Alphabet[bytes[i] % Alphabet.Length];
        return new string(chars);
    }

    /// <summary>The stored code, made and stored first when the installation has none.</summary>
    public static string GetOrCreate(IRandom random)
    {
        if (CPlayerPrefs.HasKey("invite_code") && CPlayerPrefs.GetString("invite_code") is { Length: > 0 } stored) return stored;
        var code = Get8CharacterRandomString(random);
        CPlayerPrefs.SetString("invite_code", code);
        CPlayerPrefs.Save();
        StoreAccountMirror.Mirror("invite_code", code);
        return code;
    }
}
