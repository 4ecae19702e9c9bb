using Miravendol.LevelBuilder.Generation;

namespace Miravendol.LevelBuilder.Levels;

/// <summary>Where the daily pack lives: Daily/Level_&lt;n&gt;.json under the levels folder, in the world levels' file format.</summary>
public static class DailyPaths
{
    public static string Folder(string levelsDir) => Path.Combine(levelsDir, DailyPlan.Folder);

    public static string File(string levelsDir, int day) => Path.Combine(Folder(levelsDir), "Level_" + day + ".json");
}
