namespace Miravendol.LevelBuilder.Lexicon;

/// <summary>
/// The words a level may use. Board words are common words from the frequent list, each with a
/// commonness score; valid words are every form accepted as an extra word (board words included).
/// </summary>
public sealed class Lexicon(
    IReadOnlyDictionary<string, int> boardWords,
    IReadOnlySet<string> validWords,
    IReadOnlySet<string> frequentWords)
{
    /// <summary>Board candidates and their score (higher = more common).</summary>
    public IReadOnlyDictionary<string, int> BoardWords { get; } = boardWords;

    /// <summary>Every word accepted as an extra word.</summary>
    public IReadOnlySet<string> ValidWords { get; } = validWords;

    /// <summary>The normalised frequent list, for reporting where board words come from.</summary>
    public IReadOnlySet<string> FrequentWords { get; } = frequentWords;
}
