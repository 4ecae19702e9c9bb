using Miravendol.Game.Platform;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Game.Core;

/// <summary>
/// Copies a progress value written locally to the store account's saved games: at once when signed
/// in; otherwise, once the player has synchronised ("FirstGameSynced") and the network is there,
/// after a silent sign-in. The local write never waits for this and never fails because of it.
/// </summary>
public static class StoreAccountMirror
{
    /// <summary>Mirrors through the services of the game running this frame (nothing outside a frame).</summary>
    public static void Mirror(string key, int value)
    {
        if (GameServicesAccess.Running is { } services) Mirror(services, key, value);
    }

    /// <summary>The same for a text value (the invite code).</summary>
    public static void Mirror(string key, string value)
    {
        if (GameServicesAccess.Running is { } services) Mirror(services, key, value);
    }

    public static void Mirror(GameServices services, string key, int value) =>
        Mirror(services, key, account => account.SetInt(key, value));

    public static void Mirror(GameServices services, string key, string value) =>
        Mirror(services, key, account => account.SetString(key, value));

    private static void Mirror(GameServices services, string key, Action<IStoreAccount> write)
    {
        ArgumentNullException.ThrowIfNull(services);
        var account = services.StoreAccount;
        try
        {
            if (account.IsSignedIn)
            {
                account.Setup();
                write(account);
                return;
            }
            if (!services.Reachability.IsReachable || !CPlayerPrefs.GetBool("FirstGameSynced", false)) return;
            // Each pending sign-in writes the value captured here, even if later changes overtake it.
            account.SignInSilently(signedIn =>
            {
                if (!signedIn) return;
                try
                {
                    account.Setup();
                    write(account);
                }
                catch (Exception e)
                {
                    Log.Warning($"Mirroring \"{key}\" to the store account failed: {e.Message}");
                }
            });
        }
        catch (Exception e)
        {
            Log.Warning($"Mirroring \"{key}\" to the store account failed: {e.Message}");
        }
    }
}
