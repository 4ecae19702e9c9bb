namespace Miravendol.Server.Rooms.Duel;

/// <summary>The words a duel level accepts: its board words (exact) and its extra words (looked up lower-cased).</summary>
public sealed class DuelLevelWords(IEnumerable<string> boardWords, IEnumerable<string> extraWords)
{
    private readonly HashSet<string> _board = new(boardWords, StringComparer.Ordinal);
    private readonly HashSet<string> _extra = new(extraWords, StringComparer.Ordinal);

    /// <summary>The word as the duel board scores it, or null when the level does not take it.</summary>
    public string? Accepts(string word)
    {
        if (_board.Contains(word))
            return word;
        var lower = word.ToLowerInvariant();
        return _extra.Contains(lower) ? lower : null;
    }
}
