using Miravendol.Runtime.Timing;

namespace Miravendol.Game.Duel;

/// <summary>
/// What the bot answers to the player's last phrase: a taunt gets a retort and a retort a taunt. After the
/// duel it only rubs it in when it won, and only answers back when it lost.
/// </summary>
public static class BotChat
{
    /// <summary>The reply during the countdown, or null.</summary>
    public static string? ReplyDuringDuel(string said, IReadOnlyList<string> taunts, IReadOnlyList<string> retorts, IRandom random)
    {
        if (string.IsNullOrEmpty(said)) return null;
        if (taunts.Contains(said)) return retorts[random.Range(0, DuelPhrases.LoseReplies)];
        if (retorts.Contains(said)) return taunts[random.Range(0, DuelPhrases.WinReplies)];
        return null;
    }

    /// <summary>
    /// The reply after the countdown, with the human's score <paramref name="human"/> (slot 0) and the bot's
    /// <paramref name="bot"/> (slot 1), or null.
    /// </summary>
    public static string? ReplyAfterDuel(string said, int human, int bot, IReadOnlyList<string> taunts,
        IReadOnlyList<string> retorts, IRandom random)
    {
        if (string.IsNullOrEmpty(said)) return null;
        if (taunts.Contains(said))
        {
            if (human <= bot) return null;
            if (human - bot == 1 && random.Range(0, 100) <= 49) return DuelPhrases.Lucky;
            return retorts[random.Range(0, DuelPhrases.LoseReplies)];
        }
        if (retorts.Contains(said))
            return bot > human ? taunts[random.Range(0, DuelPhrases.WinReplies)] : null;
        return null;
    }
}
