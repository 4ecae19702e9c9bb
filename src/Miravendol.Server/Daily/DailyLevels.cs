using System.Collections.Concurrent;
using Miravendol.Contracts.Daily;
using Miravendol.Contracts.Levels;
using Miravendol.Server.Levels;

namespace Miravendol.Server.Daily;

/// <summary>
/// The daily pack the game plays (levels/Daily/Level_&lt;n&gt;.json), read once each: beside the server when it ships
/// with it, else in the nearest assets/levels above it (a developer's build).
/// </summary>
public sealed class DailyLevels(string levelsFolder, ILogger? log = null)
{
    private readonly ConcurrentDictionary<int, DailyLevelWords?> _read = new();

    public string LevelsFolder { get; } = levelsFolder;

    public static DailyLevels Find(ILogger? log = null)
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "levels");
        if (Directory.Exists(Path.Combine(beside, "Daily"))) return new DailyLevels(beside, log);
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var levels = Path.Combine(dir.FullName, "assets", "levels");
            if (Directory.Exists(Path.Combine(levels, "Daily"))) return new DailyLevels(levels, log);
        }
        log?.LogWarning("No daily levels beside {Folder}: daily finishes are refused", AppContext.BaseDirectory);
        return new DailyLevels(beside, log);
    }

    /// <summary>The words of daily level <paramref name="level"/>, or null when its file is missing or unreadable.</summary>
    public DailyLevelWords? Get(int level) =>
        level is < 0 or >= DailyCalendar.PackLevels ? null : _read.GetOrAdd(level, Read);

    private DailyLevelWords? Read(int level) =>
        LevelFileReader.Read(Path.Combine(LevelsFolder, "Daily", "Level_" + level + ".json"), "Daily level file", log) is { } texts
            ? new DailyLevelWords(LevelFile.Words(texts.Answers), LevelFile.Words(texts.ValidWords).ToHashSet(StringComparer.Ordinal))
            : null;
}
