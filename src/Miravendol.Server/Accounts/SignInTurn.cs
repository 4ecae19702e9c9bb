namespace Miravendol.Server.Accounts;

/// <summary>
/// One password check's place in <see cref="AccountGuesses"/>, counted as a failure from the start: say
/// when it succeeded, then dispose it.
/// </summary>
internal sealed class SignInTurn(AccountGuesses? guesses, string? nameKey, AccountFailures? slowed) : IDisposable
{
    private AccountFailures? _gateHolder = slowed;

    public void Succeeded()
    {
        if (nameKey is not null)
            guesses?.Succeeded(nameKey);
    }

    /// <summary>Lets the next slowed check of the account in.</summary>
    public void Dispose()
    {
        var holder = _gateHolder;
        _gateHolder = null;
        holder?.Gate.Release();
    }
}
