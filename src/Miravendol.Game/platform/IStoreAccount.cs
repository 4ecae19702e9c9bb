namespace Miravendol.Game.Platform;

/// <summary>
/// The player's account with the app store's games service and its saved-games storage, as far as
/// the game mirrors progress into it.
/// </summary>
public interface IStoreAccount
{
    bool IsSignedIn { get; }

    /// <summary>
    /// Signs in without showing anything; <paramref name="completed"/> is called later on the main
    /// thread with true on success and false on failure.
    /// </summary>
    void SignInSilently(Action<bool> completed);

    /// <summary>Writes an integer into the account's saved games (setting the service up as needed).</summary>
    void SetInt(string key, int value);
}
