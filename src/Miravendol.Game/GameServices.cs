using Miravendol.Game.Core;
using Miravendol.Game.Puzzle;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Game;

/// <summary>Wires the game's parts to the facilities they talk to: the level files, the sound player and the dialog controller of each screen.</summary>
public static class GameServices
{
    public static void Install(IServiceProvider services)
    {
        ArgumentNullException.ThrowIfNull(services);
        LevelLoader.AssetsRoot = FindLevels(AppContext.BaseDirectory);
        PuzzleServices.Audio = SoundSedaAudio.Instance;
        PuzzleServices.Dialogs = ShellPuzzleDialogs.Instance;
    }

    /// <summary>
    /// The assets folder that holds the level files: the one beside the application when it has them (an
    /// installed game), otherwise the nearest one above it that does (a developer's checkout, where only the
    /// fonts are copied next to the build).
    /// </summary>
    public static string FindLevels(string start)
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
