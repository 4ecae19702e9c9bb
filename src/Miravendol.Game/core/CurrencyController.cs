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

    /// <summary>Raised by <see cref="CreditBalance"/> with the amount gained.</summary>
    public static event Action<int>? onBallanceIncreased_Count;

    /// <summary>Raised by <see cref="DebitBalance"/> with the amount spent.</summary>
    public static event Action<int>? onBalanceDecreased_Count;

    public static int GetBalance() => CPlayerPrefs.GetInt(CoinsKey, DEFAULT_CURRENCY);

    /// <summary>Mirrors the balance to the store account, stores it and flushes the store. Announces nothing.</summary>
    public static void SetBalance(int value)
    {
        StoreAccountMirror.Mirror("EnergyNumberSaved", value);
        CPlayerPrefs.SetInt(CoinsKey, value);
        CPlayerPrefs.Save();
    }

    /// <summary>Tells the counters that <paramref name="value"/> coins arrived; the stored balance is not touched.</summary>
    public static void CreditBalance(int value) => Notify(onBallanceIncreased_Count, value);

    /// <summary>Tells the counters that <paramref name="value"/> coins were spent; the stored balance is not touched.</summary>
    public static void DebitBalance(int value) => Notify(onBalanceDecreased_Count, value);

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
