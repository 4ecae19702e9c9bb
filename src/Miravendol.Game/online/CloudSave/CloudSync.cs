using Miravendol.Game.Core;
using Miravendol.Game.Platform;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Game.Online;

/// <summary>
/// What a sign-in synchronisation does to the data, without the dialog around it: save the device's
/// progress into the saved copy, or restore the saved copy onto the device.
/// </summary>
public static class CloudSync
{
    /// <summary>
    /// Writes the coins, the unlocked level and world and the invite code (once there is one) into the saved copy, and the level
    /// orders of worlds 1 to the unlocked world, so that a restore elsewhere finds the orders this device
    /// drew before it was first synchronised. Marks the device synchronised.
    /// </summary>
    public static void Save(IStoreAccount account)
    {
        account.Setup();
        account.SetInt(CloudSaveKeys.Coins, CurrencyController.GetBalance());
        account.SetInt(CloudSaveKeys.UnlockedLevel, Prefs.unlockedLevel);
        account.SetInt(CloudSaveKeys.UnlockedWorld, Prefs.unlockedWorld);
        if (CPlayerPrefs.GetString(CloudSaveKeys.InviteCode) is { Length: > 0 } code) account.SetString(CloudSaveKeys.InviteCode, code);
        DailyStore.SaveTo(account);
        ForEachLevelOrderKey(Prefs.unlockedWorld, key =>
        {
            if (PlayerPrefs.HasKey(key)) account.SetInt(key, PlayerPrefs.GetInt(key));
        });
        CPlayerPrefs.SetBool(CloudSaveKeys.FirstGameSynced, true);
        CPlayerPrefs.Save();
        Log.Info($"Cloud save: progress saved for account {account.AccountId}");
    }

    /// <summary>
    /// Takes the saved copy's invite code, coins, unlocked world and level (filling in what the copy lacks),
    /// marks the tutorials the restored progress has passed and copies the saved level orders. Marks the
    /// device synchronised.
    /// </summary>
    public static void Restore(IStoreAccount account)
    {
        account.Setup();
        // An empty saved code would only wipe this device's code, which never changes once made.
        if (account.HasKey(CloudSaveKeys.InviteCode) && account.GetString(CloudSaveKeys.InviteCode) is { Length: > 0 } code)
            CPlayerPrefs.SetString(CloudSaveKeys.InviteCode, code);

        DailyStore.RestoreFrom(account);
        if (account.HasKey(CloudSaveKeys.Coins)) RestoreCoins(account.GetInt(CloudSaveKeys.Coins));
        else account.SetInt(CloudSaveKeys.Coins, CurrencyController.GetBalance());

        bool hasWorld = account.HasKey(CloudSaveKeys.UnlockedWorld);
        bool hasLevel = account.HasKey(CloudSaveKeys.UnlockedLevel);
        if (hasWorld)
        {
            Prefs.unlockedWorld = account.GetInt(CloudSaveKeys.UnlockedWorld);
            GameState.currentWorld = Prefs.unlockedWorld;
        }
        else account.SetInt(CloudSaveKeys.UnlockedWorld, 0);
        if (hasLevel)
        {
            Prefs.unlockedLevel = account.GetInt(CloudSaveKeys.UnlockedLevel);
            GameState.currentLevel = Prefs.unlockedLevel;
        }
        else account.SetInt(CloudSaveKeys.UnlockedLevel, 0);

        if (hasWorld && hasLevel)
        {
            int world = Prefs.unlockedWorld;
            RestoredTutorials.Mark(world, Prefs.unlockedLevel);
            ForEachLevelOrderKey(world, key =>
            {
                if (account.HasKey(key)) PlayerPrefs.SetInt(key, account.GetInt(key));
            });
            PlayerPrefs.Save();
        }
        CPlayerPrefs.SetBool(CloudSaveKeys.FirstGameSynced, true);
        CPlayerPrefs.Save();
        Log.Info($"Cloud save: progress restored from account {account.AccountId}");
    }

    // Stored at once; the counters on screen count the difference, as for any other coin change.
    private static void RestoreCoins(int saved)
    {
        int before = CurrencyController.GetBalance();
        CurrencyController.SetBalance(saved);
        if (saved > before) CurrencyController.CreditBalance(saved - before);
        else if (saved < before) CurrencyController.DebitBalance(before - saved);
    }

    // Worlds 1 to the given one (world 0's order is the same for everyone), every level position of each.
    private static void ForEachLevelOrderKey(int lastWorld, Action<string> visit)
    {
        for (int w = 1; w <= Math.Min(lastWorld, LevelLoader.NumWorlds - 1); w++)
        {
            int count = LevelLoader.GetNumLevels(w);
            for (int i = 0; i < count; i++) visit(LevelOrder.Key(w, i));
        }
    }
}
