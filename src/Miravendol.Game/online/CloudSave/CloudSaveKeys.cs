namespace Miravendol.Game.Online;

/// <summary>The keys of the saved copy in the store account, and the local mark of a finished synchronisation.</summary>
public static class CloudSaveKeys
{
    public const string Coins = "EnergyNumberSaved";
    public const string UnlockedWorld = "unlocked_world";
    public const string UnlockedLevel = "unlocked_level";
    public const string InviteCode = "invite_code";

    /// <summary>Local (protected store): true once a sign-in synchronisation succeeded; removed when the saved copy is erased.</summary>
    public const string FirstGameSynced = "FirstGameSynced";
}
