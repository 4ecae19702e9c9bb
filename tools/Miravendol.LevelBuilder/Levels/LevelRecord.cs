namespace Miravendol.LevelBuilder.Levels;

/// <summary>
/// One level file: the wheel letters, the board words and the extra words, the two lists joined by "|".
/// </summary>
public sealed record LevelRecord(string Word, string Answers, string ValidWords)
{
    public const char Separator = '|';

    public static LevelRecord From(string wheel, IEnumerable<string> answers, IEnumerable<string> validWords) =>
        new(wheel, string.Join(Separator, answers), string.Join(Separator, validWords));

    /// <summary>The list as the game reads it: split at "|", empty pieces dropped, nothing trimmed.</summary>
    public static IReadOnlyList<string> Split(string text) =>
        string.IsNullOrEmpty(text) ? [] : text.Split(Separator, StringSplitOptions.RemoveEmptyEntries);

    public IReadOnlyList<string> AnswerList => Split(Answers);

    public IReadOnlyList<string> ValidWordList => Split(ValidWords);
}
