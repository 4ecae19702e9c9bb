using System.Globalization;
using Miravendol.Contracts.Levels;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Game.Core;

/// <summary>
/// Finds levels by world and asset number: the level files under
/// &lt;assets&gt;/levels/World_&lt;w&gt;/Level_&lt;n&gt;.json, and the fixed table of level counts.
/// </summary>
public sealed class LevelLoader(string assetsRoot)
{
    public const int NumWorlds = 15;

    private static readonly int[] LevelCounts = [13, 15, 18, 23, 26, 30, 35, 35, 35, 35, 35, 35, 40, 40, 40];

    /// <summary>The assets folder the level files are read from.</summary>
    public string AssetsRoot { get; } = assetsRoot ?? throw new ArgumentNullException(nameof(assetsRoot));

    /// <summary>The number of levels of <paramref name="world"/> (0–14).</summary>
    public static int GetNumLevels(int world)
    {
        CheckWorld(world);
        return LevelCounts[world];
    }

    /// <summary>
    /// The level number players see: the levels of all lower worlds plus the position plus 1
    /// (world 1, position 0 is level 14).
    /// </summary>
    public static int GetRunningLevelNumber(int world, int level)
    {
        CheckWorld(world);
        var number = level + 1;
        for (var w = 0; w < world; w++) number += LevelCounts[w];
        return number;
    }

    /// <summary>The asset path of a level, for example "World_2/Level_7".</summary>
    public static string GetLevelPath(int world, int level) =>
        string.Create(CultureInfo.InvariantCulture, $"World_{world}/Level_{level}");

    /// <summary>
    /// Loads asset <paramref name="level"/> of <paramref name="world"/> (already mapped through the
    /// level order). A missing or unreadable file is logged and gives null.
    /// </summary>
    public GameLevel? Load(int world, int level)
    {
        CheckWorld(world);
        return LoadFile(Path.Combine(AssetsRoot, "levels", LevelFile.RelativePath(world, level)), GetLevelPath(world, level));
    }

    /// <summary>
    /// Loads the level file at <paramref name="file"/>, named <paramref name="name"/> in the log.
    /// A missing or unreadable file is logged and gives null.
    /// </summary>
    internal static GameLevel? LoadFile(string file, string name)
    {
        if (!File.Exists(file))
        {
            Log.Error($"Level {name} not found at {file}");
            return null;
        }
        try
        {
            return LevelFile.TryParse(File.ReadAllBytes(file), out var texts, out var error)
                ? new GameLevel(texts.Word, texts.Answers, texts.ValidWords)
                : Unreadable(name, file, error);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Unreadable(name, file, e.Message);
        }
    }

    private static GameLevel? Unreadable(string name, string file, string reason)
    {
        Log.Error($"Level {name} in {file} is unreadable: {reason}");
        return null;
    }

    private static void CheckWorld(int world)
    {
        if (world < 0 || world >= NumWorlds)
            throw new ArgumentOutOfRangeException(nameof(world), world, $"There is no world {world}; worlds are 0 to {NumWorlds - 1}.");
    }
}
