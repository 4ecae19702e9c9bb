namespace Miravendol.Game.Economy;

/// <summary>
/// The timing of one reward's coin flight: how long after its cause it starts, whether the reward chime
/// plays, what is reset on the label, the amount, and how long after take-off the counter starts to count.
/// The presets are the game's reward flights.
/// </summary>
public sealed record CoinFlightPlan(float StartDelay, bool StartSound, CoinFlightReset Reset, int Amount, float NotifyDelay)
{
    /// <summary>Seconds from the start to the target.</summary>
    public const float FlightSeconds = 1.5f;

    /// <summary>How far (in world units) the path bows to the left of its direction.</summary>
    public const float Bend = 0.4f;

    /// <summary>The label can fly again in the same dialog: its animator is put back to rest before fading.</summary>
    public bool ResetAnimator { get; init; }

    public static CoinFlightPlan LevelCompleteFirstFinish => new(1.85f, false, CoinFlightReset.None, 9, 1f);
    public static CoinFlightPlan LevelCompleteAdvertReward => new(0.5f, true, CoinFlightReset.None, 12, 1f);
    public static CoinFlightPlan AdvertOfferShop => new(0.5f, true, CoinFlightReset.None, 20, 1f);
    public static CoinFlightPlan FreeCoinsVideo => new(0.5f, true, CoinFlightReset.PositionOnly, 20, 1f);
    public static CoinFlightPlan FreeCoinsSocialFollow => new(1f, true, CoinFlightReset.None, 100, 1f);
    public static CoinFlightPlan FortuneWheel(int prize) => new(0.01f, false, CoinFlightReset.TextAndPosition, prize, 1f);
    public static CoinFlightPlan ShopPurchase(int coins) => new(0.5f, true, CoinFlightReset.TextAndPosition, coins, 1f);
    public static CoinFlightPlan RatingReward => new(0.6f, false, CoinFlightReset.None, 45, 1f);
    public static CoinFlightPlan Gift => new(0.8f, true, CoinFlightReset.None, 100, 0.5f);
    public static CoinFlightPlan UpdateReward => new(0.1f, false, CoinFlightReset.None, 90, 1f);
}
