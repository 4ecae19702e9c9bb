using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Game.Core;

/// <summary>
/// The player's coin balance (protected key "coins"), and the notifications that tell the coin
/// counters to animate a change. Storing and announcing are separate calls:
/// <c>SetBalance(GetBalance() + n)</c> stores, <c>CreditBalance(n)</c> animates.
/// </summary>
public static class CurrencyController
{
    public const int DEFAULT_CURRENCY = 170;

    private const string CoinsKey = "coins";

    /// <summary>Raised by <see cref="CreditBalance"/> with the amount gained, to the running game's counters.</summary>
    public static event Action<int>? onBallanceIncreased_Count
    {
        add => Events.Increased += value;
        remove => Events.Increased -= value;
    }

    /// <summary>Raised by <see cref="DebitBalance"/> with the amount spent, to the running game's counters.</summary>
    public static event Action<int>? onBalanceDecreased_Count
    {
        add => Events.Decreased += value;
        remove => Events.Decreased -= value;
    }

    private static CoinEvents Events => RuntimeState<CoinEvents>.Current;

    public static int GetBalance() => CPlayerPrefs.GetInt(CoinsKey, DEFAULT_CURRENCY);

    /// <summary>Mirrors the balance to the store account, stores it and flushes the store. Announces nothing.</summary>
    public static void SetBalance(int value)
    {
        StoreAccountMirror.Mirror("EnergyNumberSaved", value);
        CPlayerPrefs.SetInt(CoinsKey, value);
        CPlayerPrefs.Save();
    }

    /// <summary>Tells the counters that <paramref name="value"/> coins arrived; the stored balance is not touched.</summary>
    public static void CreditBalance(int value) => Notify(Events.Increased, value);

    /// <summary>Tells the counters that <paramref name="value"/> coins were spent; the stored balance is not touched.</summary>
    public static void DebitBalance(int value) => Notify(Events.Decreased, value);

    // One failing counter must not keep the others from hearing about the change.
    private static void Notify(Action<int>? handlers, int value)
    {
        if (handlers == null) return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action<int>)handler)(value);
            }
            catch (Exception e)
            {
                Log.Error($"A coin counter failed on a change of {value}: {e}");
            }
        }
    }
}
