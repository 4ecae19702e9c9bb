using Miravendol.Game.Core;
using Miravendol.Game.Platform;

namespace Miravendol.Game.Online;

/// <summary>
/// The daily record in the protected store, mirrored to the store account's saved games like the other progress;
/// a restore takes the saved record only when its last day is later than the device's.
/// </summary>
public static class DailyStore
{
    public static DailyRecord Load() => new(CPlayerPrefs.GetInt(DailyKeys.LastDay), CPlayerPrefs.GetInt(DailyKeys.Streak));

    /// <summary>Stores the record on disk at once (it pays coins) and mirrors it.</summary>
    public static void Save(DailyRecord record)
    {
        CPlayerPrefs.SetInt(DailyKeys.LastDay, record.LastDay);
        CPlayerPrefs.SetInt(DailyKeys.Streak, record.Streak);
        CPlayerPrefs.Save();
        StoreAccountMirror.Mirror(DailyKeys.LastDay, record.LastDay);
        StoreAccountMirror.Mirror(DailyKeys.Streak, record.Streak);
    }

    /// <summary>Writes the record into the saved copy (a sign-in synchronisation).</summary>
    public static void SaveTo(IStoreAccount account)
    {
        ArgumentNullException.ThrowIfNull(account);
        var record = Load();
        if (record.LastDay == 0) return;
        account.SetInt(DailyKeys.LastDay, record.LastDay);
        account.SetInt(DailyKeys.Streak, record.Streak);
    }

    /// <summary>Takes the saved copy's record when it was played later than this device's.</summary>
    public static void RestoreFrom(IStoreAccount account)
    {
        ArgumentNullException.ThrowIfNull(account);
        if (!account.HasKey(DailyKeys.LastDay)) return;
        var saved = new DailyRecord(account.GetInt(DailyKeys.LastDay), account.HasKey(DailyKeys.Streak) ? account.GetInt(DailyKeys.Streak) : 0);
        if (saved.LastDay <= Load().LastDay) return;
        CPlayerPrefs.SetInt(DailyKeys.LastDay, saved.LastDay);
        CPlayerPrefs.SetInt(DailyKeys.Streak, Math.Max(saved.Streak, 1));
        CPlayerPrefs.Save();
    }
}
