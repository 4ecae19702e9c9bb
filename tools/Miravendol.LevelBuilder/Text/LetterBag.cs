namespace Miravendol.LevelBuilder.Text;

/// <summary>
/// The letters of a wheel as a multiset: a word can be formed when it needs no letter more often
/// than the wheel holds it.
/// </summary>
public sealed class LetterBag
{
    private readonly Dictionary<char, int> _counts = [];

    public LetterBag(string letters)
    {
        foreach (var c in letters)
            _counts[c] = _counts.GetValueOrDefault(c) + 1;
        Count = letters.Length;
        Key = SortedKey(letters);
    }

    /// <summary>Number of letters, repeats included.</summary>
    public int Count { get; }

    /// <summary>The letters sorted by code point: equal for two wheels holding the same letters.</summary>
    public string Key { get; }

    /// <summary>The letters in code-point order, the identity of a letter multiset.</summary>
    public static string SortedKey(string letters)
    {
        var chars = letters.ToCharArray();
        Array.Sort(chars);
        return new string(chars);
    }

    public bool CanForm(string word)
    {
        if (word.Length == 0 || word.Length > Count) return false;
        Dictionary<char, int>? used = null;
        foreach (var c in word)
        {
            if (!_counts.TryGetValue(c, out var have)) return false;
            used ??= [];
            var n = used.GetValueOrDefault(c) + 1;
            if (n > have) return false;
            used[c] = n;
        }
        return true;
    }

    /// <summary>The keys of every non-empty sub-multiset of these letters (at most 2^7 for a wheel).</summary>
    public IReadOnlyCollection<string> SubKeys()
    {
        var key = Key;
        var keys = new HashSet<string>(StringComparer.Ordinal);
        var n = key.Length;
        for (var mask = 1; mask < 1 << n; mask++)
        {
            var chars = new char[int.PopCount(mask)];
            var k = 0;
            for (var i = 0; i < n; i++)
                if ((mask & (1 << i)) != 0) chars[k++] = key[i];
            keys.Add(new string(chars));
        }
        return keys;
    }
}
