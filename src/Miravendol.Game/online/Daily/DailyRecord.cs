namespace Miravendol.Game.Online;

/// <summary>What the daily puzzle remembers between days: the last day finished (0: never) and the streak up to it.</summary>
public readonly record struct DailyRecord(int LastDay, int Streak)
{
    public static DailyRecord None => default;
}
