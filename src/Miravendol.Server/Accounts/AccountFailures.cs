namespace Miravendol.Server.Accounts;

/// <summary>The recent failed sign-ins of one account name, and the gate its slowed checks pass one at a time.</summary>
internal sealed class AccountFailures
{
    // Only the newest failures matter for the limit.
    private const int Kept = 64;

    private readonly Queue<DateTimeOffset> _failures = new();

    public SemaphoreSlim Gate { get; } = new(1, 1);

    public DateTimeOffset LastSlowedCheck { get; set; } = DateTimeOffset.MinValue;

    /// <summary>Counts a check that may run at once, or says false when the account is past its limit.</summary>
    public bool TryCountUnslowed(DateTimeOffset now, AccountLimits limits)
    {
        lock (_failures)
        {
            Forget(now, limits);
            if (_failures.Count >= limits.FailedSignInsPerAccount)
                return false;
            _failures.Enqueue(now);
            return true;
        }
    }

    /// <summary>No failure left inside the window.</summary>
    public bool Quiet(DateTimeOffset now, AccountLimits limits)
    {
        lock (_failures)
        {
            Forget(now, limits);
            return _failures.Count == 0;
        }
    }

    public void Count(DateTimeOffset now)
    {
        lock (_failures)
        {
            _failures.Enqueue(now);
            while (_failures.Count > Kept)
                _failures.Dequeue();
        }
    }

    private void Forget(DateTimeOffset now, AccountLimits limits)
    {
        while (_failures.Count > 0 && now - _failures.Peek() >= limits.FailedSignInWindow)
            _failures.Dequeue();
    }
}
