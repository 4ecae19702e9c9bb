namespace Miravendol.LevelBuilder.Validation;

/// <summary>The limits a level file must keep.</summary>
public static class LevelRules
{
    public const int MinWheelLetters = 3;
    public const int MaxWheelLetters = 7;
    public const int MinWordLength = 2;

    /// <summary>Two columns of six rows at most: the board stays readable on a 1080-wide screen.</summary>
    public const int MaxBoardWords = 12;

    /// <summary>The word the first-word tutorial waits for on the first level.</summary>
    public const string FirstLevelWord = "کم";
}
