namespace Miravendol.LevelBuilder.Generation;

/// <summary>
/// What one level should look like: wheel size, how many board words, the shortest board word allowed,
/// and optionally a fixed wheel word and words the board must hold (the first level's "کم").
/// </summary>
public sealed record LevelShape(
    int Letters,
    int MinBoardWords,
    int MaxBoardWords,
    int MinWordLength,
    string? FixedSeed = null,
    IReadOnlyList<string>? RequiredWords = null);
