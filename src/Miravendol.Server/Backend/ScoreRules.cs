namespace Miravendol.Server.Backend;

/// <summary>
/// The score the game reports is min(coins, 3000) + world × 1000 + level × 5, with the player's duel
/// points added on the leaderboard dialog's forms. A score that the reported progress cannot give is
/// forged and refused.
/// </summary>
internal static class ScoreRules
{
    /// <summary>Duel points a player may bring: 10 a win, so ten thousand wins.</summary>
    public const int MaxDuelPoints = 100_000;

    /// <summary>The highest score any progress can report.</summary>
    public const int Highest = 3000 + FieldRules.MaxWorld * 1000 + FieldRules.MaxLevel * 5 + MaxDuelPoints;

    public static int FromProgress(int coin, int world, int level) => Math.Min(coin, 3000) + world * 1000 + level * 5;

    /// <summary>True when <paramref name="score"/> is what the progress gives, plus duel points where the form may carry them.</summary>
    public static bool Fits(int score, int coin, int world, int level, bool withDuelPoints)
    {
        var formula = FromProgress(coin, world, level);
        return withDuelPoints ? score >= formula && score - formula <= MaxDuelPoints : score == formula;
    }
}
