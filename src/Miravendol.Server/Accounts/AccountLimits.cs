namespace Miravendol.Server.Accounts;

/// <summary>How much one account may keep and how often a caller may try to sign in.</summary>
public sealed record AccountLimits
{
    public int MinNameLength { get; init; } = 3;
    public int MaxNameLength { get; init; } = 32;
    public int MinPasswordLength { get; init; } = 6;
    public int MaxPasswordLength { get; init; } = 128;

    /// <summary>Saved-games keys one account may hold; the game needs a little over 600 for fifteen worlds.</summary>
    public int MaxKeysPerAccount { get; init; } = 1024;

    public int MaxKeyLength { get; init; } = 64;
    public int MaxTextLength { get; init; } = 1024;

    /// <summary>The largest request body the account endpoints read.</summary>
    public long MaxRequestBytes { get; init; } = 16 * 1024;

    /// <summary>Create, sign-in and token attempts one remote address may make per minute; 0 turns the limit off.</summary>
    public int AttemptsPerMinute { get; init; } = 20;

    /// <summary>
    /// Failed sign-ins one account may meet in <see cref="FailedSignInWindow"/>, from any address, before
    /// its checks are slowed; 0 turns the limit off.
    /// </summary>
    public int FailedSignInsPerAccount { get; init; } = 10;

    public TimeSpan FailedSignInWindow { get; init; } = TimeSpan.FromMinutes(15);

    /// <summary>Once an account is over its failures, its password checks run one at a time, at least this far apart.</summary>
    public TimeSpan SlowedSignInInterval { get; init; } = TimeSpan.FromSeconds(3);

    /// <summary>How long a slowed sign-in waits for its turn before it is refused as too many attempts.</summary>
    public TimeSpan SlowedSignInMaxWait { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>How long a failed sign-in waits before it is answered.</summary>
    public TimeSpan FailedSignInDelay { get; init; } = TimeSpan.FromSeconds(1);

    /// <summary>How long a sign-in token lets the game sign in silently.</summary>
    public TimeSpan TokenLifetime { get; init; } = TimeSpan.FromDays(30);
}
