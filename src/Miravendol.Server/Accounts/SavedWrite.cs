namespace Miravendol.Server.Accounts;

/// <summary>What became of a saved-games write.</summary>
public enum SavedWrite
{
    Written,

    /// <summary>The key is new and the account already holds as many keys as it may.</summary>
    TooManyKeys,
}
