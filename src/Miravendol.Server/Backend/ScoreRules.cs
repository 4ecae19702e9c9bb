namespace Miravendol.Server.Backend;

/// <summary>
/// The score the game reports is min(coins, 3000) + world × 1000 + level × 5, with the player's duel
/// points added on the leaderboard dialog's forms. A score that the reported progress cannot give is
/// forged and refused; the duel points the server adds are only those of the duels it refereed.
/// </summary>
internal static class ScoreRules
{
    /// <summary>Duel points a refereed win pays.</summary>
    public const int DuelPointsPerWin = 10;

    /// <summary>Duel points a leaderboard form may add to the progress's score: ten thousand wins.</summary>
    public const int MaxDuelPoints = 100_000;

    /// <summary>
    /// The most coins the server keeps for a player: some eight hundred of the biggest pack. A larger
    /// balance is kept as this; it changes no score, which counts at most 3000 coins.
    /// </summary>
    public const int MaxCoin = 10_000_000;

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
