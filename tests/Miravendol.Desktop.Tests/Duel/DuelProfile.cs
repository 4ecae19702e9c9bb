using Miravendol.Game.Core;
using Miravendol.Game.Platform;
using Miravendol.Runtime.Core;

namespace Miravendol.Desktop.Tests.Duel;

/// <summary>
/// A player's profile written before the game starts: a name and avatar, the opening story seen, worlds open up to the duel, 100 coins,
/// the duel explained, and the home screen's prompts (the rating prompt too) and coin tutorial already seen, so the duel button
/// leads straight into matchmaking. Read back afterwards for the coins the game saved.
/// </summary>
internal static class DuelProfile
{
    public const int Coins = 100;

    /// <summary>Writes the profile into <paramref name="dataHome"/> (the game's XDG_DATA_HOME).</summary>
    public static void Write(string dataHome, string name, int avatar)
    {
        InStore(dataHome, () =>
        {
            CPlayerPrefs.SetString("userName2", name);
            CPlayerPrefs.SetInt("avatar", avatar);
            Prefs.unlockedWorld = 2;
            // Seen the opening story: its end would set the unlocked world back to 0.
            CPlayerPrefs.SetInt("firstScene", 1);
            CPlayerPrefs.SetInt("coins", Coins);
            CPlayerPrefs.SetBool("Panel_Mp_Rahnama", true);
            CPlayerPrefs.SetBool("InviteFriends", true);
            CPlayerPrefs.SetInt("Gardone_Avalin_Charkhesh", 1);
            CPlayerPrefs.SetString("NextGardoneTime", StoredMoment.ToText(DateTime.Now.AddDays(2)));
            CPlayerPrefs.SetInt("Rahnama_Energy", 1);
            // Asked for a rating as often as the home screen ever asks.
            CPlayerPrefs.SetInt(Miravendol.Game.Economy.RatePrompt.CountKey, Miravendol.Game.Economy.RatePrompt.MaxTimes);
        });
    }

    /// <summary>The coins and duel points the game saved.</summary>
    public static (int Coins, int DuelPoints) Read(string dataHome)
    {
        (int, int) result = default;
        InStore(dataHome, () => result = (CPlayerPrefs.GetInt("coins", -1), CPlayerPrefs.GetInt("Mp_Score")));
        return result;
    }

    /// <summary>Runs <paramref name="action"/> against the profile's stores, and saves what it changed.</summary>
    public static void InProfile(string dataHome, Action action) => InStore(dataHome, action);

    // Each profile is written by a game of its own, which owns the stores while it does.
    private static void InStore(string dataHome, Action action)
    {
        using var game = new GameRuntime().Enter();
        var key = ShippedSettings.Load()["Store:ProtectionKey"]!;
        using var files = PrefsFiles.Open(new StoreSettings { ProtectionKey = key, DataFolder = Path.Combine(dataHome, "miravendol") });
        action();
        files.Flush();
    }
}
