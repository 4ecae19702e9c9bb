using Miravendol.LevelBuilder.Text;

namespace Miravendol.LevelBuilder.Lexicon;

/// <summary>
/// Insults, obscenities and slurs that never appear in a level, neither on the board nor as extra words.
/// An entry is an exact word; "word*" also bars every word starting with it, "*word*" every word holding it.
/// </summary>
public sealed class ExclusionList
{
    private readonly HashSet<string> _exact = new(StringComparer.Ordinal);
    private readonly List<string> _prefixes = [];
    private readonly List<string> _infixes = [];

    public ExclusionList(IEnumerable<string> entries)
    {
        foreach (var entry in entries)
        {
            var starts = entry.StartsWith('*');
            var ends = entry.EndsWith('*');
            var core = PersianText.Normalize(entry.Trim('*'), dropJoiners: true)
                ?? throw new ArgumentException("Exclusion entry is not a Persian word: " + entry);
            if (starts && ends) _infixes.Add(core);
            else if (ends) _prefixes.Add(core);
            else if (starts) throw new ArgumentException("Exclusion entry may not only start with *: " + entry);
            else _exact.Add(core);
        }
    }

    private static readonly Lazy<ExclusionList> DefaultList = new(() => new ExclusionList(WordList.Embedded("exclusions.txt")));

    /// <summary>The list shipped with the tool (Data/exclusions.txt).</summary>
    public static ExclusionList Default => DefaultList.Value;

    public bool IsExcluded(string word) =>
        _exact.Contains(word)
        || _prefixes.Any(p => word.StartsWith(p, StringComparison.Ordinal))
        || _infixes.Any(p => word.Contains(p, StringComparison.Ordinal));
}
