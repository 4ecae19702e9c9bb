using Microsoft.AspNetCore.Identity;

namespace Miravendol.Server.Accounts;

/// <summary>
/// Password hashing with the standard PBKDF2 hasher. A sign-in for a name nobody has is checked against
/// a stand-in hash, so it costs as much as a wrong password and does not answer sooner.
/// </summary>
internal sealed class AccountPasswords
{
    private readonly PasswordHasher<AccountPasswords> _hasher = new();
    private readonly string _standIn;

    public AccountPasswords() => _standIn = _hasher.HashPassword(this, Guid.NewGuid().ToString("N"));

    public string Hash(string password) => _hasher.HashPassword(this, password);

    /// <summary>True when <paramref name="password"/> matches <paramref name="hash"/>; a null hash never matches.</summary>
    public bool Verify(string? hash, string password)
    {
        var result = _hasher.VerifyHashedPassword(this, hash ?? _standIn, password);
        return hash is not null && result != PasswordVerificationResult.Failed;
    }
}
