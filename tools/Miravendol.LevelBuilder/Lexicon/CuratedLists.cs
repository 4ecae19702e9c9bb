namespace Miravendol.LevelBuilder.Lexicon;

/// <summary>
/// The editor's lists kept with the tool: words barred everywhere, frequent words kept off the board
/// (names, foreign words, charged, rare or broken forms), frequent words let onto the board although the
/// automatic base-form test refuses them, source entries that are not words at all, and the everyday
/// words every reader knows (the only board words of the first worlds).
/// </summary>
public sealed record CuratedLists(
    ExclusionList Exclusions,
    IReadOnlySet<string> BoardRejects,
    IReadOnlySet<string> BoardAllows,
    IReadOnlySet<string> NotWords,
    IReadOnlySet<string>? KnownWords = null)
{
    public static CuratedLists Default() => new(
        ExclusionList.Default,
        Set("board-reject.txt"),
        Set("board-allow.txt"),
        Set("not-words.txt"),
        Set("known-words.txt"));

    private static HashSet<string> Set(string file)
    {
        var set = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in WordList.Embedded(file))
        {
            var word = Text.PersianText.Normalize(entry, dropJoiners: true)
                ?? throw new InvalidOperationException($"{file}: not a Persian word: {entry}");
            set.Add(word);
        }
        return set;
    }
}
