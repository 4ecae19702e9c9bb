using Miravendol.Game;
using Miravendol.Runtime.Core;

namespace Miravendol.Desktop.Platform.Accounts;

/// <summary>Installs the games service: the store account signs in against the game's backend server.</summary>
public static class AccountsSetup
{
    public static ServerStoreAccount Install(GameServices services, GameRuntime runtime, EmbeddedBackend backend)
    {
        ArgumentNullException.ThrowIfNull(services);
        ArgumentNullException.ThrowIfNull(backend);
        var account = new ServerStoreAccount(runtime, new AccountClient(async () =>
        {
            await backend.WhenReady.ConfigureAwait(false);
            return backend.BaseAddress;
        }));
        services.StoreAccount = account;
        return account;
    }
}
