namespace Miravendol.LevelBuilder.Levels;

/// <summary>Where the level files live: World_&lt;w&gt;/Level_&lt;n&gt;.json under the levels folder.</summary>
public static class LevelPaths
{
    public static string WorldFolder(string levelsDir, int world) => Path.Combine(levelsDir, "World_" + world);

    public static string File(string levelsDir, int world, int level) =>
        Path.Combine(WorldFolder(levelsDir, world), "Level_" + level + ".json");

    /// <summary>Walks up from <paramref name="start"/> to the folder holding Miravendol.sln.</summary>
    public static string FindRepoRoot(string start)
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            if (System.IO.File.Exists(Path.Combine(dir.FullName, "Miravendol.sln")))
                return dir.FullName;
        throw new DirectoryNotFoundException("No Miravendol.sln above " + start);
    }

    public static string DefaultLevelsDir(string repoRoot) => Path.Combine(repoRoot, "assets", "levels");
}
