using System.Collections.Concurrent;
using Miravendol.Contracts.Levels;
using Miravendol.Server.Levels;
using Microsoft.Extensions.Logging;

namespace Miravendol.Server.Rooms.Duel;

/// <summary>
/// The level files the duel plays, read once each: the server ships them in its "levels" folder; a developer's
/// build finds them in the checkout's assets.
/// </summary>
public sealed class DuelLevels(string folder, ILogger? log = null)
{
    public const int Worlds = 15;
    public const int MaxLevel = 99;

    private readonly ConcurrentDictionary<(int World, int Level), DuelLevelWords?> _read = new();

    /// <summary>The folder the level files are read from.</summary>
    public string Folder { get; } = folder;

    /// <summary>The levels beside the server, else the nearest assets/levels above it.</summary>
    public static DuelLevels Find(ILogger? log = null)
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "levels");
        if (Directory.Exists(beside))
            return new DuelLevels(beside, log);
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var levels = Path.Combine(dir.FullName, "assets", "levels");
            if (Directory.Exists(levels))
                return new DuelLevels(levels, log);
        }
        log?.LogWarning("No level files beside {Folder}: duels are not refereed", AppContext.BaseDirectory);
        return new DuelLevels(beside, log);
    }

    /// <summary>The words of a level, or null when there is no such level file (or it is unreadable).</summary>
    public DuelLevelWords? Get(int world, int level) =>
        world is < 0 or >= Worlds || level is < 0 or > MaxLevel ? null : _read.GetOrAdd((world, level), Read);

    private DuelLevelWords? Read((int World, int Level) key) =>
        LevelFileReader.Read(Path.Combine(Folder, LevelFile.RelativePath(key.World, key.Level)), "Level file", log) is { } texts
            ? new DuelLevelWords(LevelFile.Words(texts.Answers), LevelFile.Words(texts.ValidWords))
            : null;
}
