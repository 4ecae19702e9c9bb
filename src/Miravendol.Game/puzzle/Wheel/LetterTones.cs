namespace Miravendol.Game.Puzzle;

/// <summary>Which of the seven rising letter tones plays for the n-th letter of a word.</summary>
public static class LetterTones
{
    public const int Count = 7;

    /// <summary>0 for the first letter up to 6 for the seventh; every letter after the seventh keeps the seventh tone.</summary>
    public static int IndexFor(int letterCount) => Math.Clamp(letterCount, 1, Count) - 1;
}
