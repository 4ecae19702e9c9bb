using Miravendol.LevelBuilder.Levels;

namespace Miravendol.LevelBuilder.Tests;

/// <summary>A temporary levels folder with two valid levels in one world, to break one thing at a time.</summary>
internal sealed class LevelFixture : IDisposable
{
    public static readonly IReadOnlyList<int> Counts = [2];

    public LevelFixture()
    {
        Dir = Path.Combine(Path.GetTempPath(), "mv-levels-" + Guid.NewGuid().ToString("N"));
        Write(0, new LevelRecord("مکا", "ما|کم|کام", "کما"));
        Write(1, new LevelRecord("رکا", "کر|کار", "را"));
    }

    public string Dir { get; }

    public void Write(int level, LevelRecord record) => LevelFile.Write(LevelPaths.File(Dir, 0, level), record);

    public void WriteRaw(int level, string text) => File.WriteAllText(LevelPaths.File(Dir, 0, level), text);

    public void Dispose()
    {
        if (Directory.Exists(Dir)) Directory.Delete(Dir, recursive: true);
    }
}
