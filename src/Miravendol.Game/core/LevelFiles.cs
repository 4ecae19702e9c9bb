using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Game.Core;

/// <summary>Where the game's data files (levels, stories) are found.</summary>
public static class LevelFiles
{
    /// <summary>
    /// The assets folder that holds the level files: the one beside the application when it has them (an
    /// installed game), otherwise the nearest one above it that does (a developer's checkout, where only the
    /// fonts are copied next to the build).
    /// </summary>
    public static string FindAssets(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
        {
            var assets = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(Path.Combine(assets, "levels"))) return assets;
        }
        var fallback = AssetsFolder.Locate(start);
        Log.Warning($"No level files found above {start}; looking in {fallback}");
        return fallback;
    }
}
