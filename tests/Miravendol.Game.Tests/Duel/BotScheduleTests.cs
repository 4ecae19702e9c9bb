using Miravendol.Game.Duel;

namespace Miravendol.Game.Tests.Duel;

public class BotScheduleTests
{
    [Theory]
    [InlineData(0, 15, 25)]
    [InlineData(69, 15, 25)]
    [InlineData(70, 20, 30)]
    [InlineData(99, 20, 30)]
    public void The_bot_arrives_after_15_to_24_seconds_below_70_and_20_to_29_from_70(int r, int min, int maxExclusive)
    {
        var first = new ScriptedRandom(min);
        var last = new ScriptedRandom(maxExclusive - 1);

        Assert.Equal(min, BotSchedule.ArrivalSeconds(r, first));
        Assert.Equal(maxExclusive - 1, BotSchedule.ArrivalSeconds(r, last));
        Assert.Equal([(min, maxExclusive)], first.Asked);
    }

    [Theory]
    // More than 30 s left: 3 s on a draw of at most 32 (33 in 100), else 6 s, whatever the scores.
    [InlineData(40, 0, 9, 0, 100, 32, 3)]
    [InlineData(40, 0, 9, 0, 100, 33, 6)]
    [InlineData(31, 8, 0, 0, 100, 99, 6)]
    // From 30 s on, by the human's lead: 3 or more → 2–3 s, 2 → 4–5 s, 1 or less → 8–9 s.
    [InlineData(30, 8, 5, 2, 4, 2, 2)]
    [InlineData(30, 8, 5, 2, 4, 3, 3)]
    [InlineData(12, 7, 5, 4, 6, 5, 5)]
    [InlineData(12, 6, 5, 8, 10, 8, 8)]
    [InlineData(12, 2, 9, 8, 10, 9, 9)]
    public void Each_scoring_cycle_waits_by_the_clock_and_the_lead(int secondsLeft, int human, int bot, int min, int maxExclusive,
        int draw, int expected)
    {
        var random = new ScriptedRandom(draw);

        Assert.Equal(expected, BotSchedule.CycleSeconds(secondsLeft, human, bot, random));
        Assert.Equal([(min, maxExclusive)], random.Asked);
    }

    [Theory]
    [InlineData(9, 3, 29)]   // the human far ahead: certain
    [InlineData(8, 5, 29)]
    [InlineData(7, 5, 45)]   // 30 in 45
    [InlineData(6, 5, 100)]  // 30 in 100
    [InlineData(5, 5, 30)]   // tied: certain
    [InlineData(5, 6, 30)]   // bot one ahead: certain
    [InlineData(5, 7, 400)]  // 7.5 %
    [InlineData(5, 8, 1000)]
    [InlineData(5, 10, 1000)]
    [InlineData(5, 11, 0)]   // six ahead: no point
    [InlineData(0, 20, 0)]
    public void The_scoring_chance_keeps_the_race_close(int human, int bot, int limit)
    {
        Assert.Equal(limit, BotSchedule.DrawLimit(human, bot));
    }

    [Fact]
    public void A_point_needs_a_draw_below_30_and_a_bot_six_ahead_does_not_even_draw()
    {
        Assert.True(BotSchedule.Scores(5, 7, new ScriptedRandom(29)));
        Assert.False(BotSchedule.Scores(5, 7, new ScriptedRandom(30)));
        Assert.True(BotSchedule.Scores(9, 3, new ScriptedRandom(28)));

        var none = new ScriptedRandom();
        Assert.False(BotSchedule.Scores(5, 11, none));
        Assert.Empty(none.Asked);
    }
}
