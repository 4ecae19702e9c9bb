using Miravendol.LevelBuilder.Levels;

namespace Miravendol.LevelBuilder.Generation;

/// <summary>
/// The difficulty curve: three-letter wheels with two or three words at the start of world 0, rising to
/// seven letters and boards of up to twelve words in the last worlds. World 0 is played in file order,
/// so it ramps level by level; later worlds are shuffled per player and keep one shape range.
/// </summary>
public static class WorldPlan
{
    /// <summary>The wheel word and required word of the very first level (the first-word tutorial).</summary>
    public const string FirstLevelSeed = "کام";
    public const string FirstLevelWord = "کم";

    public static LevelShape For(int world, int level)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(world);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(world, LevelCounts.Worlds);
        ArgumentOutOfRangeException.ThrowIfNegative(level);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(level, LevelCounts.PerWorld[world]);

        // Worlds past the first mix two wheel sizes by level index: the larger for odd levels.
        int Mixed(int small, int large, int largeEvery) => level % largeEvery == largeEvery - 1 ? large : small;

        return world switch
        {
            0 when level == 0 => new LevelShape(3, 3, 3, 2, FirstLevelSeed, [FirstLevelWord]),
            0 when level < 5 => new LevelShape(3, 2, 3, 2),
            0 => new LevelShape(4, 3, 4, 2),
            1 => new LevelShape(4, 3, 5, 2),
            2 => new LevelShape(Mixed(4, 5, 2), 4, 5, 2),
            3 => new LevelShape(5, 4, 6, 2),
            4 => new LevelShape(5, 5, 6, 3),
            5 => new LevelShape(Mixed(5, 6, 2), 5, 7, 3),
            6 => new LevelShape(6, 5, 7, 3),
            7 => new LevelShape(6, 6, 8, 3),
            8 => new LevelShape(6, 6, 8, 3),
            9 => new LevelShape(Mixed(6, 7, 3), 6, 8, 3),
            10 => new LevelShape(Mixed(6, 7, 2), 7, 9, 3),
            11 => new LevelShape(Mixed(7, 6, 3), 7, 9, 3),
            12 => new LevelShape(7, 7, 10, 3),
            13 => new LevelShape(7, 8, 10, 3),
            _ => new LevelShape(7, 8, 12, 3),
        };
    }
}
