/*
 * Climbs from the test output folder until a folder contains Miravendol.sln. The search runs once,
 * when Path is initialised, and throws if it passes the drive's root without a match.
 */
namespace Miravendol.Game.Tests;

/// <summary>Finds the repository's top folder from the test's output folder.</summary>
internal static class RepoRoot
{
    public static string Path { get; } = Find();

    private static string Find()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(System.IO.Path.Combine(dir.FullName, "Miravendol.sln")))
            dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("Miravendol.sln not found above " + AppContext.BaseDirectory);
    }
}
