using Miravendol.Game.Platform;

namespace Miravendol.Game.Core;

/// <summary>
/// The store account while the game has no games service: never signed in, every sign-in fails,
/// nothing is written anywhere.
/// </summary>
public sealed class NeverSignedInStoreAccount : IStoreAccount
{
    public static readonly NeverSignedInStoreAccount Instance = new();

    public bool IsSignedIn => false;

    public void SignInSilently(Action<bool> completed) => completed(false);

    /// <summary>Not signed in, so there is nowhere to write.</summary>
    public void SetInt(string key, int value) { }
}
