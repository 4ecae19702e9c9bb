namespace Miravendol.Desktop.Tests;

/// <summary>Finds the repository and the built game from the test's output folder.</summary>
internal static class RepoPaths
{
    public static string Root { get; } = FindRoot();

    /// <summary>Debug or Release, whichever these tests were built as; the game is built alongside.</summary>
    public static string Configuration { get; } =
        AppContext.BaseDirectory.Contains($"{Path.DirectorySeparatorChar}Release{Path.DirectorySeparatorChar}") ? "Release" : "Debug";

    public static string GameFolder => Path.Combine(Root, "src", "Miravendol.Desktop", "bin", Configuration, "net10.0");

    private static string FindRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Miravendol.sln")))
            dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("Miravendol.sln not found above " + AppContext.BaseDirectory);
    }
}
