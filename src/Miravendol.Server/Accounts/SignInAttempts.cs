using System.Threading.RateLimiting;

namespace Miravendol.Server.Accounts;

/// <summary>Counts create, sign-in and token attempts per remote address in one-minute windows.</summary>
internal sealed class SignInAttempts : IDisposable
{
    private readonly PartitionedRateLimiter<string>? _limiter;

    public SignInAttempts(int perMinute)
    {
        if (perMinute <= 0)
            return;
        _limiter = PartitionedRateLimiter.Create<string, string>(address =>
            RateLimitPartition.GetFixedWindowLimiter(address, _ => new FixedWindowRateLimiterOptions
            {
                PermitLimit = perMinute,
                Window = TimeSpan.FromMinutes(1),
                QueueLimit = 0,
            }));
    }

    /// <summary>Takes one attempt for the caller's address; false once the minute's attempts are used up.</summary>
    public bool TryTake(HttpContext context)
    {
        if (_limiter is null)
            return true;
        using var lease = _limiter.AttemptAcquire(context.Connection.RemoteIpAddress?.ToString() ?? "");
        return lease.IsAcquired;
    }

    public void Dispose() => _limiter?.Dispose();
}
