using Miravendol.LevelBuilder.Levels;

namespace Miravendol.LevelBuilder.Generation;

/// <summary>
/// The difficulty curve: three-letter wheels with two or three words at the start of world 0, rising to
/// seven-letter wheels whose boards ask for several long words in the last worlds. Every world asks at
/// least as many board words, and words at least as long, as the one before. The first four worlds take
/// only words every reader knows. World 0 is played in file order, so it ramps level by level; later
/// worlds are shuffled per player and keep one shape range.
/// </summary>
public static class WorldPlan
{
    /// <summary>The wheel word and required word of the very first level (the first-word tutorial).</summary>
    public const string FirstLevelSeed = "کام";
    public const string FirstLevelWord = "کم";

    /// <summary>The first level's wheel in its order (م at the top): the tutorial and the scripted runs point at its letters.</summary>
    public const string FirstLevelWheel = "مکا";

    /// <summary>Worlds below this one take only known words.</summary>
    public const int KnownWordWorlds = 4;

    public static LevelShape For(int world, int level)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(world);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(world, LevelCounts.Worlds);
        ArgumentOutOfRangeException.ThrowIfNegative(level);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(level, LevelCounts.PerWorld[world]);

        // Worlds that mix two wheel sizes take the larger one for every largeEvery-th level.
        int Mixed(int small, int large, int largeEvery) => level % largeEvery == largeEvery - 1 ? large : small;

        // Bigger boards fill up with short words, so from world 6 a floor on the mean word length keeps the
        // words growing with the boards; the floors are set so that each world's means stay above the last's.
        var shape = world switch
        {
            0 when level == 0 => new LevelShape(3, 3, 3, 2, FirstLevelSeed, [FirstLevelWord], FixedWheel: FirstLevelWheel),
            0 when level < 5 => new LevelShape(3, 2, 3, 2),
            0 => new LevelShape(4, 3, 4, 2),
            1 => new LevelShape(4, 3, 5, 2),
            2 => new LevelShape(Mixed(4, 5, 2), 4, 5, 2),
            3 => new LevelShape(5, 5, 6, 2),
            4 => new LevelShape(5, 5, 6, 3),
            5 => new LevelShape(Mixed(5, 6, 2), 5, 7, 3),
            6 => new LevelShape(6, 6, 7, 3, MinMeanLength: 4.0),
            7 => new LevelShape(6, 6, 8, 3, MinMeanLength: 4.1),
            8 => new LevelShape(6, 7, 7, 3, MinMeanLength: 4.2),
            9 => new LevelShape(Mixed(6, 7, 2), 7, 9, 3, MinMeanLength: 4.3),
            10 => new LevelShape(Mixed(6, 7, 2), 8, 8, 3, MinMeanLength: 4.45),
            11 => new LevelShape(7, 8, 10, 3, MinMeanLength: 4.45),
            12 => new LevelShape(7, 9, 10, 4, LongWords: 1, MinMeanLength: 4.6),
            13 => new LevelShape(7, 9, 11, 4, LongWords: 1, MinMeanLength: 4.75),
            _ => new LevelShape(7, 10, 12, 4, LongWords: 2, MinMeanLength: 4.9),
        };
        return world < KnownWordWorlds ? shape with { KnownWordsOnly = true } : shape;
    }
}
