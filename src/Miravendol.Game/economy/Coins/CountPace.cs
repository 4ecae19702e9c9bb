namespace Miravendol.Game.Economy;

/// <summary>
/// How fast a coin counter counts up: every how many steps the coin tick sounds and the count pauses for
/// 0.01 s. Large amounts are counted in batches so a count stays within a few seconds.
/// </summary>
public readonly record struct CountPace(int SoundPeriod, int PausePeriod)
{
    public static CountPace ForIncrease(int value) => value switch
    {
        > 12000 => new(120, 60),
        > 6000 => new(60, 30),
        > 2000 => new(20, 10),
        > 1000 => new(12, 6),
        > 300 => new(6, 3),
        _ => new(2, 1),
    };
}
