using Miravendol.Game.Core;

namespace Miravendol.Game.Economy;

/// <summary>
/// When the home screen asks for a rating: once the player has finished the first world (they know the game
/// by then), never after the reward was paid, at most three times, and two days apart.
/// </summary>
public static class RatePrompt
{
    /// <summary>How often the prompt has been shown (protected store).</summary>
    public const string CountKey = "rate_prompt_count";

    /// <summary>The stored moment before which it is not shown again (plain store).</summary>
    public const string NextKey = "rate_prompt_next";

    public const int MaxTimes = 3;
    public static readonly TimeSpan Gap = TimeSpan.FromDays(2);

    public static bool IsDue()
    {
        if (CUtils.IsGameRated() || Prefs.unlockedWorld < 1) return false;
        if (CPlayerPrefs.GetInt(CountKey) >= MaxTimes) return false;
        return StoredMoment.Read(NextKey) is not { } next || CUtils.Clock.LocalNow >= next;
    }

    /// <summary>The prompt is on screen: count it and wait the gap before the next.</summary>
    public static void MarkShown()
    {
        CPlayerPrefs.SetInt(CountKey, CPlayerPrefs.GetInt(CountKey) + 1);
        CPlayerPrefs.Save();
        StoredMoment.Write(NextKey, CUtils.Clock.LocalNow + Gap);
    }
}
