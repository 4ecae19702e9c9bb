/*
 * Locates the repository root and its levels folder, starting from the test output directory.
 */
using Miravendol.LevelBuilder.Levels;

namespace Miravendol.LevelBuilder.Tests;

internal static class RepoPaths
{
    public static string Root => LevelPaths.FindRepoRoot(AppContext.BaseDirectory);

    public static string Levels => LevelPaths.DefaultLevelsDir(Root);
}
