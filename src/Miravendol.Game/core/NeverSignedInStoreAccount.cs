using Miravendol.Game.Platform;

namespace Miravendol.Game.Core;

/// <summary>
/// The store account while the game has no games service: never signed in, every sign-in fails,
/// nothing is kept and nothing is written anywhere.
/// </summary>
public sealed class NeverSignedInStoreAccount : IStoreAccount
{
    public static readonly NeverSignedInStoreAccount Instance = new();

    public bool IsSignedIn => false;

    public string AccountId => "";

    public string AccountName => "";

    public void Setup() { }

    public void SignIn(Action<bool> completed) => completed(false);

    public void SignInSilently(Action<bool> completed) => completed(false);

    public bool HasKey(string key) => false;

    public int GetInt(string key) => 0;

    public string GetString(string key) => "";

    /// <summary>Not signed in, so there is nowhere to write.</summary>
    public void SetInt(string key, int value) { }

    public void SetString(string key, string value) { }

    public void EraseAll() { }

    public void SignOut(Action completed) => completed();
}
