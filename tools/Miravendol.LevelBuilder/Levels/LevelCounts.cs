namespace Miravendol.LevelBuilder.Levels;

/// <summary>The fixed number of levels of each of the fifteen worlds.</summary>
public static class LevelCounts
{
    public static IReadOnlyList<int> PerWorld { get; } = [13, 15, 18, 23, 26, 30, 35, 35, 35, 35, 35, 35, 40, 40, 40];

    public static int Worlds => PerWorld.Count;

    public static int Total => PerWorld.Sum();
}
