using System.Collections.Concurrent;
using System.Text.Json;
using Miravendol.Contracts.Daily;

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

    private DailyLevelWords? Read(int level)
    {
        var file = Path.Combine(LevelsFolder, "Daily", "Level_" + level + ".json");
        try
        {
            if (!File.Exists(file)) return null;
            using var json = JsonDocument.Parse(File.ReadAllBytes(file));
            var root = json.RootElement;
            if (root.ValueKind == JsonValueKind.Object
                && root.TryGetProperty("answers", out var answers) && answers.ValueKind == JsonValueKind.String)
            {
                var extras = root.TryGetProperty("validWords", out var valid) && valid.ValueKind == JsonValueKind.String ? valid.GetString()! : "";
                return new DailyLevelWords(Words(answers.GetString()!), Words(extras).ToHashSet(StringComparer.Ordinal));
            }
            log?.LogWarning("Daily level file {File} has no board words", file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            log?.LogWarning("Daily level file {File} is unreadable: {Error}", file, e.Message);
        }
        return null;
    }

    private static string[] Words(string list) => list.Split('|', StringSplitOptions.RemoveEmptyEntries);
}
