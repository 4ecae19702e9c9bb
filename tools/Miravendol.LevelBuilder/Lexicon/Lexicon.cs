namespace Miravendol.LevelBuilder.Lexicon;

/// <summary>
/// The words a level may use. Board words are common words from the frequent list, each with a
/// commonness score; valid words are every form accepted as an extra word (board words included).
/// </summary>
public sealed class Lexicon(
    IReadOnlyDictionary<string, int> boardWords,
    IReadOnlySet<string> validWords,
    IReadOnlySet<string> frequentWords,
    IReadOnlySet<string>? knownWords = null,
    IReadOnlyDictionary<string, string>? alefSpellings = null,
    IReadOnlySet<string>? hamzaDropped = null)
{
    /// <summary>Board candidates and their score (higher = more common).</summary>
    public IReadOnlyDictionary<string, int> BoardWords { get; } = boardWords;

    /// <summary>Every word accepted as an extra word.</summary>
    public IReadOnlySet<string> ValidWords { get; } = validWords;

    /// <summary>The normalised frequent list, for reporting where board words come from.</summary>
    public IReadOnlySet<string> FrequentWords { get; } = frequentWords;

    /// <summary>The board words every reader knows from everyday speech: the only board words of the first worlds.</summary>
    public IReadOnlySet<string> KnownWords { get; } = knownWords ?? new HashSet<string>(StringComparer.Ordinal);

    /// <summary>
    /// Frequent آ-words written with a plain alef (ان for آن, اب for آب), each mapped to its آ-spelling.
    /// They are valid words: a reader who writes آن as ان on a wheel without آ has found a word.
    /// </summary>
    public IReadOnlyDictionary<string, string> AlefSpellings { get; } = alefSpellings ?? new Dictionary<string, string>(StringComparer.Ordinal);

    /// <summary>Frequent words written without the seated hamza of their spelling (تاسف, جزیی): never board words.</summary>
    public IReadOnlySet<string> HamzaDropped { get; } = hamzaDropped ?? new HashSet<string>(StringComparer.Ordinal);
}
