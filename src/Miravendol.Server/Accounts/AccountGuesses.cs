using System.Collections.Concurrent;

namespace Miravendol.Server.Accounts;

/// <summary>
/// Failed password checks per account name, whatever address they come from. Below the limit a check runs
/// at once. Past it, the account's checks run one at a time and no closer together than the slowed
/// interval, so guesses spread over many addresses are slowed to a trickle, while the right password
/// still signs in from anywhere (after its turn); a caller that cannot get a turn in time is refused.
/// A sign-in that succeeds clears the account's count.
/// </summary>
internal sealed class AccountGuesses(AccountLimits limits, TimeProvider time)
{
    // Names tracked at most; past this the ones with no failure left in the window are dropped.
    private const int MaxTracked = 100_000;

    private readonly ConcurrentDictionary<string, Account> _accounts = new(StringComparer.Ordinal);

    /// <summary>A turn to check a password for <paramref name="nameKey"/>, or null when none came in time.</summary>
    public async Task<Turn?> TakeTurnAsync(string nameKey, CancellationToken cancellationToken)
    {
        if (limits.FailedSignInsPerAccount <= 0)
            return new Turn(null, null);
        var account = _accounts.GetOrAdd(nameKey, _ => new Account());
        if (!account.OverLimit(time.GetUtcNow(), limits))
            return new Turn(this, account);
        if (!await account.Gate.WaitAsync(limits.SlowedSignInMaxWait, cancellationToken))
            return null;
        try
        {
            var wait = account.LastSlowedCheck + limits.SlowedSignInInterval - time.GetUtcNow();
            if (wait > TimeSpan.Zero)
                await Task.Delay(wait, time, cancellationToken);
            account.LastSlowedCheck = time.GetUtcNow();
            return new Turn(this, account, holdsGate: true);
        }
        catch
        {
            account.Gate.Release();
            throw;
        }
    }

    private void Failed(Account account)
    {
        account.Fail(time.GetUtcNow());
        if (_accounts.Count > MaxTracked)
            Prune();
    }

    private void Prune()
    {
        var now = time.GetUtcNow();
        foreach (var (key, account) in _accounts)
        {
            if (!account.OverLimit(now, limits) && account.Quiet(now, limits))
                _accounts.TryRemove(key, out _);
        }
    }

    /// <summary>One password check's place; say how it went, then dispose it.</summary>
    public sealed class Turn : IDisposable
    {
        private readonly AccountGuesses? _owner;
        private readonly Account? _account;
        private bool _holdsGate;

        internal Turn(AccountGuesses? owner, Account? account, bool holdsGate = false)
        {
            _owner = owner;
            _account = account;
            _holdsGate = holdsGate;
        }

        public void Succeeded() => _account?.Clear();

        public void Failed()
        {
            if (_account is not null)
                _owner?.Failed(_account);
        }

        public void Dispose()
        {
            if (!_holdsGate)
                return;
            _holdsGate = false;
            _account!.Gate.Release();
        }
    }

    internal sealed class Account
    {
        private readonly Queue<DateTimeOffset> _failures = new();

        public SemaphoreSlim Gate { get; } = new(1, 1);

        public DateTimeOffset LastSlowedCheck { get; set; } = DateTimeOffset.MinValue;

        public bool OverLimit(DateTimeOffset now, AccountLimits limits)
        {
            lock (_failures)
            {
                while (_failures.Count > 0 && now - _failures.Peek() >= limits.FailedSignInWindow)
                    _failures.Dequeue();
                return _failures.Count >= limits.FailedSignInsPerAccount;
            }
        }

        public bool Quiet(DateTimeOffset now, AccountLimits limits)
        {
            lock (_failures)
                return _failures.Count == 0 || now - _failures.Peek() >= limits.FailedSignInWindow;
        }

        public void Fail(DateTimeOffset now)
        {
            lock (_failures)
            {
                _failures.Enqueue(now);
                // Only the newest failures matter for the limit.
                while (_failures.Count > 64)
                    _failures.Dequeue();
            }
        }

        public void Clear()
        {
            lock (_failures)
                _failures.Clear();
        }
    }
}
