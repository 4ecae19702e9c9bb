using Miravendol.Game.Platform;

namespace Miravendol.Game.Core;

/// <summary>
/// The outside facilities the game talks to, installed by the host (or a test). Until then each
/// holds a stand-in that does nothing and claims no success. Other features add their facilities
/// in their own part of this class.
/// </summary>
public static partial class PlatformServices
{
    private static IStoreAccount _storeAccount = NeverSignedInStoreAccount.Instance;
    private static IReachability _reachability = NoNetwork.Instance;

    public static IStoreAccount StoreAccount
    {
        get => _storeAccount;
        set => _storeAccount = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static IReachability Reachability
    {
        get => _reachability;
        set => _reachability = value ?? throw new ArgumentNullException(nameof(value));
    }
}
