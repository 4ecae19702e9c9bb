using Miravendol.Contracts.Levels;
using Miravendol.Server.Rooms.Duel;

namespace Miravendol.Rooms.Testing.Contract;

/// <summary>A shipped level's board words and its extra words, read as the referee reads them.</summary>
public static class DuelLevelWords
{
    public static (string[] Board, string[] Extra) Of(int world, int level)
    {
        var file = Path.Combine(DuelLevels.Find().Folder, LevelFile.RelativePath(world, level));
        if (!LevelFile.TryParse(File.ReadAllBytes(file), out var texts, out var error))
            throw new InvalidOperationException($"{file}: {error}");
        var board = LevelFile.Words(texts.Answers);
        return (board, LevelFile.Words(texts.ValidWords).Except(board).ToArray());
    }
}
