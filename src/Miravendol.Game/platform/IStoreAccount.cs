namespace Miravendol.Game.Platform;

/// <summary>
/// The player's account with the app store's games service and its saved-games storage (a small
/// key-value store per account). Sign-in completions arrive later, on the main thread. Reads answer from
/// the copy the service holds for the signed-in account; writes and erasing reach the service in order
/// and never block the caller.
/// </summary>
public interface IStoreAccount
{
    bool IsSignedIn { get; }

    /// <summary>The signed-in account's id, only for the log; empty while signed out.</summary>
    string AccountId { get; }

    /// <summary>The signed-in account's name as the player knows it; empty while signed out.</summary>
    string AccountName { get; }

    /// <summary>Sets the service up with saved games enabled and activates it; calling it again does nothing more.</summary>
    void Setup();

    /// <summary>
    /// Signs in, asking the player when needed (the service's own sign-in window); <paramref name="completed"/>
    /// is called later on the main thread with true on success and false on failure or when the player gives up.
    /// </summary>
    void SignIn(Action<bool> completed);

    /// <summary>
    /// Signs in without showing anything; <paramref name="completed"/> is called later on the main
    /// thread with true on success and false on failure.
    /// </summary>
    void SignInSilently(Action<bool> completed);

    bool HasKey(string key);

    /// <summary>The saved integer under <paramref name="key"/>, or 0.</summary>
    int GetInt(string key);

    /// <summary>The saved text under <paramref name="key"/>, or "".</summary>
    string GetString(string key);

    /// <summary>Writes an integer into the account's saved games (setting the service up as needed).</summary>
    void SetInt(string key, int value);

    void SetString(string key, string value);

    /// <summary>Erases every saved-games entry of the account.</summary>
    void EraseAll();

    /// <summary>
    /// Signs out: the account's saved copy is no longer read or written and no silent sign-in comes back to
    /// it; <paramref name="completed"/> is called later on the main thread.
    /// </summary>
    void SignOut(Action completed);
}
