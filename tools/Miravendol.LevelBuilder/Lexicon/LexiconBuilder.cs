using Miravendol.LevelBuilder.Text;

namespace Miravendol.LevelBuilder.Lexicon;

/// <summary>
/// Turns the fetched lists and the curated lists into a <see cref="Lexicon"/>.
/// A board word must be in the frequent list, written there without a joiner, be confirmed by the
/// hunspell dictionary, and look like a base form: the dictionary knows its plural (كتاب → كتابها)
/// or the editor allowed it, and not be a spelling that drops a seated hamza (تاسف for تأسف). A valid
/// (extra) word must be in at least two of the three lists: each dictionary alone also generates forms
/// nobody writes. Frequent آ-words also count as valid in their plain-alef spelling (ان for آن).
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

        var hamzaDropped = new HashSet<string>(
            sources.Frequent.Concat(sources.Hunspell).Concat(sources.Cspell)
                .Select(HamzaSpelling.Dropped).OfType<string>(),
            StringComparer.Ordinal);

        var board = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var w in frequentPlain)
        {
            if (!Usable(w) || !hunspell.Contains(w) || curated.BoardRejects.Contains(w)) continue;
            if (hamzaDropped.Contains(w) && !curated.BoardAllows.Contains(w)) continue; // the editor lets in words of their own (راست beside رأست)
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

        var alefSpellings = AlefSpellings(frequentAll.Where(valid.Contains), curated.Exclusions);
        valid.UnionWith(alefSpellings.Keys);

        var known = new HashSet<string>((curated.KnownWords ?? new HashSet<string>()).Where(board.ContainsKey), StringComparer.Ordinal);
        var dropped = new HashSet<string>(frequentPlain.Where(w => hamzaDropped.Contains(w) && !curated.BoardAllows.Contains(w)), StringComparer.Ordinal);
        return new Lexicon(board, valid, frequentPlain, known, alefSpellings, dropped);
    }

    /// <summary>
    /// The plain-alef spelling of every frequent آ-word, mapped to that word. A spelling that is on the
    /// exclusion list is left out; one the not-words list names as a fragment (ان) is kept, since here it
    /// stands for a real word.
    /// </summary>
    public static Dictionary<string, string> AlefSpellings(IEnumerable<string> frequentValid, ExclusionList exclusions)
    {
        var spellings = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var w in frequentValid.Where(w => w.Contains('آ')).Order(StringComparer.Ordinal))
        {
            var plain = w.Replace('آ', 'ا');
            if (!exclusions.IsExcluded(plain)) spellings.TryAdd(plain, w);
        }
        return spellings;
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
