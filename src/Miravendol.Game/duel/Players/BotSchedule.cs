using Miravendol.Runtime.Timing;

namespace Miravendol.Game.Duel;

/// <summary>
/// When the bot turns up and how it scores: its arrival wait, the wait of each scoring cycle and the chance
/// that a cycle scores. The chances keep the race close: the further the human leads, the surer the bot's
/// point; a bot that leads by six stops scoring.
/// </summary>
public static class BotSchedule
{
    /// <summary>The arrival wait in whole seconds for a draw <paramref name="r"/> of 0–99: 15–24 below 70, else 20–29.</summary>
    public static int ArrivalSeconds(int r, IRandom random) => r < 70 ? random.Range(15, 25) : random.Range(20, 30);

    /// <summary>
    /// The wait before a scoring cycle, with <paramref name="secondsLeft"/> on the clock, the human's score
    /// <paramref name="human"/> and the bot's <paramref name="bot"/>.
    /// </summary>
    public static int CycleSeconds(int secondsLeft, int human, int bot, IRandom random)
    {
        if (secondsLeft > 30) return random.Range(0, 100) <= 32 ? 3 : 6;
        int lead = human - bot;
        if (lead >= 3) return random.Range(2, 4);
        if (lead == 2) return random.Range(4, 6);
        return random.Range(8, 10);
    }

    /// <summary>
    /// The exclusive upper end of the draw that decides a point (the bot scores on a draw below 30), or 0 when
    /// it cannot score at all.
    /// </summary>
    public static int DrawLimit(int human, int bot)
    {
        int lead = human - bot;
        return lead switch
        {
            >= 3 => 29,
            2 => 45,
            1 => 100,
            0 or -1 => 30,
            -2 => 400,
            >= -5 => 1000,
            _ => 0,
        };
    }

    /// <summary>Whether the bot scores this cycle.</summary>
    public static bool Scores(int human, int bot, IRandom random)
    {
        int limit = DrawLimit(human, bot);
        return limit > 0 && random.Range(0, limit) < 30;
    }
}
