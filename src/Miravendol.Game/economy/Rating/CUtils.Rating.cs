namespace Miravendol.Game.Core;

public static partial class CUtils
{
    /// <summary>Protected key: 1 once the rating reward was paid.</summary>
    public const string RateGameKey = "rate_game";

    /// <summary>Coins paid once for rating the game.</summary>
    public const int RateReward = 45;

    /// <summary>Pays the rating reward unless it was paid before.</summary>
    public static void SetRateGame()
    {
        if (CPlayerPrefs.HasKey(RateGameKey)) return;
        CurrencyController.SetBalance(CurrencyController.GetBalance() + RateReward);
        CPlayerPrefs.SetInt(RateGameKey, 1);
        CPlayerPrefs.Save();
    }

    /// <summary>The rate button's action: nothing is opened, the reward is paid once.</summary>
    public static void RateGame() => SetRateGame();

    public static bool IsGameRated() => CPlayerPrefs.HasKey(RateGameKey) && CPlayerPrefs.GetInt(RateGameKey) == 1;
}
