namespace Miravendol.Game.Online;

/// <summary>What finishing a day's puzzle paid: the coins (the week's bonus included), the streak it made, and whether the bonus was in it.</summary>
public sealed record DailyReward(int Coins, int Streak, bool WeekBonus)
{
    /// <summary>The day was already paid for, or lies before one that was (the clock moved back).</summary>
    public static DailyReward None { get; } = new(0, 0, false);

    public bool Paid => Coins > 0;
}
