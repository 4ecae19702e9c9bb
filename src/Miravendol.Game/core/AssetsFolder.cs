namespace Miravendol.Game.Core;

/// <summary>Finds the game's assets folder when the host has not named one.</summary>
public static class AssetsFolder
{
    /// <summary>
    /// The "assets" folder beside the application if there is one, otherwise the one in the folder
    /// holding Miravendol.sln above the application (a developer's checkout).
    /// </summary>
    public static string Locate(string? startFolder = null)
    {
        var start = startFolder ?? AppContext.BaseDirectory;
        var beside = Path.Combine(start, "assets");
        if (Directory.Exists(beside)) return beside;
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Miravendol.sln")))
                return Path.Combine(dir.FullName, "assets");
        }
        return beside;
    }
}
