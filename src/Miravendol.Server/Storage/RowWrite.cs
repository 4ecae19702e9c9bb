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
    /// <summary>The secret matches but the update reports less progress than the row holds; nothing was changed.</summary>
    OlderProgress,
}
