using Miravendol.LevelBuilder.Text;

namespace Miravendol.LevelBuilder.Lexicon;

/// <summary>
/// Turns the fetched lists and the curated lists into a <see cref="Lexicon"/>.
/// A board word must be in the frequent list, written there without a joiner, be confirmed by the
/// hunspell dictionary, and look like a base form: the dictionary knows its plural (كتاب → كتابها)
/// or the editor allowed it. A valid (extra) word must be in at least two of the three lists: each
/// dictionary alone also generates forms nobody writes.
/// </summary>
public static class LexiconBuilder
{
    public const int MinWordLength = 2;
    public const int MaxWordLength = 7;

    // Forms whose presence in the frequent list shows that a word is in common use.
    private static readonly string[] FamilySuffixes =
        ["", "ها", "های", "هایی", "ی", "ای", "ان", "م", "ت", "ش", "مان", "تان", "شان", "تر", "ترین"];

    public static Lexicon Build(SourceLists sources, CuratedLists curated)
    {
        var frequentPlain = NormalizedSet(sources.Frequent, dropJoiners: false, maxLength: MaxWordLength);
        var frequentAll = NormalizedSet(sources.Frequent, dropJoiners: true, maxLength: 12);
        var hunspell = NormalizedSet(sources.Hunspell, dropJoiners: true, maxLength: 12);
        // cspell marks its accent-folded duplicates with a leading "~"; they are not spellings of their own.
        var cspell = NormalizedSet(sources.Cspell.Where(e => !e.StartsWith('~')), dropJoiners: true, maxLength: 12);

        bool Usable(string w) =>
            w.Length >= MinWordLength && w.Length <= MaxWordLength
            && !curated.Exclusions.IsExcluded(w) && !curated.NotWords.Contains(w);

        var board = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var w in frequentPlain)
        {
            if (!Usable(w) || !hunspell.Contains(w) || curated.BoardRejects.Contains(w)) continue;
            var baseForm = w.Length > 2 && hunspell.Contains(w + "ها");
            if (!baseForm && !curated.BoardAllows.Contains(w)) continue;
            board[w] = FamilySuffixes.Count(s => frequentAll.Contains(w + s));
        }

        var valid = new HashSet<string>(StringComparer.Ordinal);
        foreach (var w in hunspell)
            if (Usable(w) && (cspell.Contains(w) || frequentAll.Contains(w))) valid.Add(w);
        foreach (var w in frequentAll)
            if (Usable(w) && cspell.Contains(w)) valid.Add(w);
        valid.UnionWith(board.Keys);

        return new Lexicon(board, valid, frequentPlain);
    }

    private static HashSet<string> NormalizedSet(IEnumerable<string> entries, bool dropJoiners, int maxLength)
    {
        var set = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in entries)
        {
            if (entry.Length > maxLength + 4) continue; // marks and joiners never add more than a few
            var w = PersianText.Normalize(entry, dropJoiners);
            if (w is not null && w.Length <= maxLength) set.Add(w);
        }
        return set;
    }
}
