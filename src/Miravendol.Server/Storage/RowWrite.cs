namespace Miravendol.Server.Storage;

/// <summary>The outcome of a change to (or a read of) one player's row that the install secret guards.</summary>
public enum RowWrite
{
    /// <summary>The row was changed.</summary>
    Written,
    /// <summary>No player has that id.</summary>
    UnknownPlayer,
    /// <summary>The player exists but the secret does not match; nothing was changed.</summary>
    WrongSecret,
    /// <summary>
    /// The secret matches but the update is stale: it reports less progress than the row holds, or its
    /// sequence number is not newer than the last one accepted; nothing was changed.
    /// </summary>
    OlderProgress,
    /// <summary>The secret matches but another player's name already folds to the same key; nothing was changed.</summary>
    NameTaken,
}
