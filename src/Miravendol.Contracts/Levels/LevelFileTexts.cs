namespace Miravendol.Contracts.Levels;

/// <summary>One level file's three texts: the wheel letters, the board words and the further accepted words.</summary>
public sealed record LevelFileTexts(string Word, string Answers, string ValidWords);
