namespace Miravendol.LevelBuilder.Generation;

/// <summary>
/// A board being filled: it takes a word only when that keeps it within the allowed number of words
/// in common with every earlier board, and keeps the mean word length at or above the shape's floor.
/// </summary>
internal sealed class BoardDraft(IReadOnlyDictionary<string, List<int>> boardsWithWord, int maxShared, double minMeanLength = 0)
{
    private int _letters;

    private readonly Dictionary<int, int> _shared = [];

    public List<string> Words { get; } = [];

    public int Count => Words.Count;

    public bool TryAdd(string word)
    {
        if (Words.Contains(word)) return false;
        if (Words.Count > 0 && _letters + word.Length < minMeanLength * (Words.Count + 1)) return false;
        var earlier = boardsWithWord.GetValueOrDefault(word) ?? [];
        if (earlier.Any(b => _shared.GetValueOrDefault(b) >= maxShared)) return false;
        foreach (var b in earlier) _shared[b] = _shared.GetValueOrDefault(b) + 1;
        Words.Add(word);
        _letters += word.Length;
        return true;
    }
}
