/*
 * Plays sequences of finished days through DailyStreak and checks the coins and streak after each
 * one. Finish takes the last record and a day and gives back a reward and the next record, so a
 * run is a chain in which each step depends on the one before. The second test asks Current and
 * IsDone about days around the last finish.
 */
using Miravendol.Game.Online;

namespace Miravendol.Game.Tests.Online.Daily;

/// <summary>The daily rules for coins and streaks, day by day, with the device clock moved back and forth.</summary>
public sealed class DailyStreakTests
{
    /// <summary>
    /// Offset 3 is 21 March 2027, the Persian new year, so the longer runs also show that a streak
    /// survives the change of year.
    /// </summary>
    private static readonly DateOnly Day0 = new(2027, 3, 18);

    private static DateOnly D(int offset) => Day0.AddDays(offset);

    /// <summary>
    /// Only a day later than the recorded one pays. In [0, 5, 1, 2, 5, 6], day 5 leaves a gap and
    /// restarts at 1, days 1, 2 and 5 pay nothing and change nothing, and day 6 follows 5 and makes
    /// the streak 2.
    /// </summary>
    public static TheoryData<string, int[], int[], int[]> Runs => new()
    {
        // case, days finished (offsets from day 0, in the order the device clock showed them), coins paid each, streak after each
        { "kept day after day", [0, 1, 2], [20, 20, 20], [1, 2, 3] },
        { "a missed day starts again", [0, 1, 3, 4], [20, 20, 20, 20], [1, 2, 1, 2] },
        { "the seventh day pays the bonus", [0, 1, 2, 3, 4, 5, 6], [20, 20, 20, 20, 20, 20, 70], [1, 2, 3, 4, 5, 6, 7] },
        { "and the fourteenth", [7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20], [20, 20, 20, 20, 20, 20, 70, 20, 20, 20, 20, 20, 20, 70], [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14] },
        { "a second finish the same day", [0, 0], [20, 0], [1, 1] },
        { "clock set back a day", [0, 1, 0, 2], [20, 20, 0, 20], [1, 2, 2, 3] },
        { "clock set forward, then back to today", [0, 5, 1, 2, 5, 6], [20, 20, 0, 0, 0, 20], [1, 1, 1, 1, 1, 2] },
        { "clock set back by years", [0, -800, 1], [20, 0, 20], [1, 1, 2] },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Each_day_pays_once_and_the_streak_follows_the_days_finished(string @case, int[] days, int[] coins, int[] streaks)
    {
        var record = DailyRecord.None;
        for (int i = 0; i < days.Length; i++)
        {
            var reward = DailyStreak.Finish(record, D(days[i]), out record);
            Assert.True(coins[i] == reward.Coins, $"{@case}: finish {i} paid {reward.Coins}, not {coins[i]}");
            Assert.True(streaks[i] == record.Streak, $"{@case}: finish {i} left a streak of {record.Streak}, not {streaks[i]}");
            // The bonus flag must be set just when more than the day's coins is paid, so it is
            // false for 20 and for 0.
            Assert.Equal(reward.Coins > DailyStreak.DayCoins, reward.WeekBonus);
        }
    }

    [Fact]
    public void The_streak_shown_lasts_through_the_next_day_and_is_gone_after_a_missed_one()
    {
        DailyStreak.Finish(DailyRecord.None, D(0), out var one);
        DailyStreak.Finish(one, D(1), out var two);
        Assert.Equal((2, 2, 0), (DailyStreak.Current(two, D(1)), DailyStreak.Current(two, D(2)), DailyStreak.Current(two, D(3))));
        // Day 0 counts as done although the record holds day 1, since a day up to the last
        // finished one is done.
        Assert.Equal((false, true, true), (DailyStreak.IsDone(two, D(2)), DailyStreak.IsDone(two, D(1)), DailyStreak.IsDone(two, D(0))));
        Assert.False(DailyStreak.IsDone(DailyRecord.None, D(0)));
    }
}
