using Miravendol.Contracts.Levels;
using Miravendol.Server.Rooms.Duel;

namespace Miravendol.Server.Tests.Rooms.Duel;

/// <summary>The words of a level the server ships, read as the referee reads them, so tests follow the level files.</summary>
internal static class ShippedLevel
{
    public const int World = 8, Level = 0;

    public static string[] BoardWords => Texts().Answers;

    public static string[] ExtraWords => Texts().Extra;

    private static (string[] Answers, string[] Extra) Texts()
    {
        var file = Path.Combine(DuelLevels.Find().Folder, LevelFile.RelativePath(World, Level));
        Assert.True(LevelFile.TryParse(File.ReadAllBytes(file), out var texts, out var error), error);
        var answers = LevelFile.Words(texts.Answers);
        return (answers, LevelFile.Words(texts.ValidWords).Except(answers).ToArray());
    }
}
