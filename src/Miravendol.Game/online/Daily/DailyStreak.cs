namespace Miravendol.Game.Online;

/// <summary>
/// The daily puzzle's rules for coins and streaks. A day pays once: finishing the day after the last one finished
/// adds one to the streak, any later day starts it again at 1, and every seventh day of a streak pays a bonus on
/// top. A day on or before the last one finished (a second finish, or a device clock set back) pays nothing and
/// leaves the record as it is, so moving the clock back and forth never pays a day twice.
/// </summary>
public static class DailyStreak
{
    public const int DayCoins = 20;
    public const int WeekBonusCoins = 50;
    public const int WeekDays = 7;

    /// <summary>True when <paramref name="today"/> needs no finish: it, or a later day, was already finished.</summary>
    public static bool IsDone(DailyRecord record, DateOnly today) => record.LastDay != 0 && today.DayNumber <= record.LastDay;

    /// <summary>The streak as it stands today: kept through yesterday's finish (or a clock set back), gone once a day was missed.</summary>
    public static int Current(DailyRecord record, DateOnly today) =>
        record.LastDay != 0 && today.DayNumber - record.LastDay <= 1 ? record.Streak : 0;

    /// <summary>Finishing <paramref name="today"/>'s puzzle: the reward, and the record to keep.</summary>
    public static DailyReward Finish(DailyRecord before, DateOnly today, out DailyRecord after)
    {
        after = before;
        if (IsDone(before, today)) return DailyReward.None;
        var streak = before.LastDay != 0 && today.DayNumber == before.LastDay + 1 ? before.Streak + 1 : 1;
        after = new DailyRecord(today.DayNumber, streak);
        var bonus = streak % WeekDays == 0;
        return new DailyReward(DayCoins + (bonus ? WeekBonusCoins : 0), streak, bonus);
    }
}
