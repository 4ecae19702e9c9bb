namespace Miravendol.Server.Accounts;

/// <summary>The operator's commands on accounts: list them, delete one with its saved games.</summary>
public sealed class AccountsAdmin
{
    private readonly AccountStore _store;

    internal AccountsAdmin(AccountStore store) => _store = store;

    public Task<IReadOnlyList<AccountSummary>> ListAsync(int limit, CancellationToken cancellationToken = default) =>
        _store.ListAsync(limit, cancellationToken);

    /// <summary>Deletes the account, its sign-in tokens and its saved games; false when there is no such account.</summary>
    public Task<bool> DeleteAsync(long accountId, CancellationToken cancellationToken = default) =>
        _store.DeleteAsync(accountId, cancellationToken);
}
