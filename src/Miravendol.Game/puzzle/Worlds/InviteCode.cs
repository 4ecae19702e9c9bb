using Miravendol.Game.Core;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// The player's invite code (protected "invite_code"): made once, from a random file name of the platform
/// (eight and three random lowercase letters and digits) without its dot, cut to eight characters.
/// </summary>
public static class InviteCode
{
    public const string Key = "invite_code";
    public const int Length = 8;

    /// <summary>The platform's random file names; swapped in tests.</summary>
    public static Func<string> RandomFileName { get; set; } = Path.GetRandomFileName;

    public static string Get8CharacterRandomString()
    {
        var name = RandomFileName().Replace(".", "", StringComparison.Ordinal);
        return name.Length > Length ? name[..Length] : name;
    }

    /// <summary>Stores a new code unless the player has one.</summary>
    public static void EnsureCreated()
    {
        if (CPlayerPrefs.HasKey(Key)) return;
        CPlayerPrefs.SetString(Key, Get8CharacterRandomString());
    }
}
