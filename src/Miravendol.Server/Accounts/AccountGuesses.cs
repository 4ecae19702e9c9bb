using System.Collections.Concurrent;

namespace Miravendol.Server.Accounts;

/// <summary>
/// Failed password checks per account name, whatever address they come from. Below the limit a check runs
/// at once. Past it, the account's checks run one at a time and no closer together than the slowed
/// interval, so guesses spread over many addresses are slowed to a trickle, while the right password
/// still signs in from anywhere (after its turn); a caller that cannot get a turn in time is refused.
/// Every check counts as a failure until it succeeds, so a burst sent at once is counted as it arrives; a
/// sign-in that succeeds clears the account's count.
/// </summary>
internal sealed class AccountGuesses(AccountLimits limits, TimeProvider time)
{
    // Names tracked before the quiet ones are dropped, at most once a minute.
    private const int MaxTracked = 100_000;

    private readonly ConcurrentDictionary<string, AccountFailures> _accounts = new(StringComparer.Ordinal);
    private long _lastPrune;

    /// <summary>
    /// A turn to check a password for the account named <paramref name="nameKey"/> (null for a name no
    /// account can have), or null when the account is slowed and no turn came in time.
    /// </summary>
    public async Task<SignInTurn?> TakeTurnAsync(string? nameKey, CancellationToken cancellationToken)
    {
        if (nameKey is null || limits.FailedSignInsPerAccount <= 0)
            return new SignInTurn(null, null, null);
        var account = _accounts.GetOrAdd(nameKey, _ => new AccountFailures());
        if (_accounts.Count > MaxTracked)
            Prune();
        if (account.TryCountUnslowed(time.GetUtcNow(), limits))
            return new SignInTurn(this, nameKey, null);
        if (!await account.Gate.WaitAsync(limits.SlowedSignInMaxWait, cancellationToken))
            return null;
        try
        {
            var wait = account.LastSlowedCheck + limits.SlowedSignInInterval - time.GetUtcNow();
            if (wait > TimeSpan.Zero)
                await Task.Delay(wait, time, cancellationToken);
            account.LastSlowedCheck = time.GetUtcNow();
            account.Count(account.LastSlowedCheck);
            return new SignInTurn(this, nameKey, account);
        }
        catch
        {
            account.Gate.Release();
            throw;
        }
    }

    internal void Succeeded(string nameKey) => _accounts.TryRemove(nameKey, out _);

    private void Prune()
    {
        var now = time.GetUtcNow();
        var last = Interlocked.Read(ref _lastPrune);
        if (now.UtcTicks - last < TimeSpan.TicksPerMinute || Interlocked.CompareExchange(ref _lastPrune, now.UtcTicks, last) != last)
            return;
        foreach (var (key, account) in _accounts)
        {
            if (account.Quiet(now, limits))
                _accounts.TryRemove(key, out _);
        }
    }
}
