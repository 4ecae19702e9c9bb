namespace Miravendol.LevelBuilder.Generation;

/// <summary>
/// What one level should look like: wheel size, how many board words, the shortest board word allowed,
/// optionally a fixed wheel word, its fixed letter order and words the board must hold (the first level's
/// "کم"), whether the board may only hold words every reader knows, how many long words (six letters or
/// more) it asks for, and the mean length its words may not fall below.
/// </summary>
public sealed record LevelShape(
    int Letters,
    int MinBoardWords,
    int MaxBoardWords,
    int MinWordLength,
    string? FixedSeed = null,
    IReadOnlyList<string>? RequiredWords = null,
    bool KnownWordsOnly = false,
    int LongWords = 0,
    double MinMeanLength = 0,
    string? FixedWheel = null)
{
    /// <summary>A board word of at least this many letters is a long word.</summary>
    public const int LongWordLength = 6;
}
