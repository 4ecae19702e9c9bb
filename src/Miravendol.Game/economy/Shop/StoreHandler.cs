using Miravendol.Game.Core;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Game.Economy;

/// <summary>
/// The first store's billing, only started: one per process, surviving screen changes. It starts the library
/// once per run and can ask for the details of the five packs that store knows.
/// </summary>
public sealed class StoreHandler : Component
{
    public static readonly IReadOnlyList<string> SkuNames = ["Energy_1", "Energy_2", "Energy_3", "Energy_4", "Energy_5"];

    public static StoreHandler? instance => RuntimeInstance<StoreHandler>.Get();

    protected override void OnCreated()
    {
        if (!RuntimeInstance<StoreHandler>.Claim(Runtime, this))
            Node.Destroy();
    }

    protected override void OnStarted()
    {
        if (instance != this) return;
        if (!Node.Persistent && Runtime is { } runtime) runtime.AddPersistentRoot(Node);
        if (GameState.cafebazar_Initialised) return;
        this.Services().FirstStoreBilling.Initialise(
            () =>
            {
                Log.Info("BazaarBilling is inited.");
                GameState.cafebazar_Initialised = true;
            },
            _ => Log.Info("BazaarBilling Can't init !"));
    }

    protected override void OnDestroyed()
    {
        RuntimeInstance<StoreHandler>.Clear(Runtime, this);
    }

    public void GiveSkuDetailsOfStore() => this.Services().FirstStoreBilling.QuerySkuDetails(SkuNames, message => Log.Info("Failed :" + message));
}
