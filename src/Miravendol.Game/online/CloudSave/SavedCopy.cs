using Miravendol.Game.Core;
using Miravendol.Game.Platform;

namespace Miravendol.Game.Online;

/// <summary>Compares the saved copy in the store account with the device's progress.</summary>
public static class SavedCopy
{
    /// <summary>
    /// True when the saved copy has a world and is ahead of the device: a further world; or the same world
    /// and a further level; or both the same and more coins.
    /// </summary>
    public static bool IsAhead(IStoreAccount account, int world, int level, int coins)
    {
        if (!account.HasKey(CloudSaveKeys.UnlockedWorld)) return false;
        int savedWorld = account.GetInt(CloudSaveKeys.UnlockedWorld);
        if (savedWorld != world) return savedWorld > world;
        int savedLevel = account.GetInt(CloudSaveKeys.UnlockedLevel);
        if (savedLevel != level) return savedLevel > level;
        return account.GetInt(CloudSaveKeys.Coins) > coins;
    }

    /// <summary>True when the saved copy is ahead of this device's stored progress.</summary>
    public static bool IsAheadOfDevice(IStoreAccount account) =>
        IsAhead(account, Prefs.unlockedWorld, Prefs.unlockedLevel, CurrencyController.GetBalance());
}
