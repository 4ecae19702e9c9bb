namespace Miravendol.Game.Puzzle;

/// <summary>
/// The one rule for what a released word is, shared by the level board and the duel board: the first line
/// whose answer is the word exactly, else one of the level's words (compared in lower case), else wrong.
/// Reads its inputs and nothing else, so each board applies its own effects after it.
/// </summary>
public static class AnswerClassifier
{
    /// <param name="lines">The board's lines in board order.</param>
    /// <param name="validWords">The level's words, in lower case.</param>
    /// <param name="foundExtras">The extra words the collector already holds (as they were typed).</param>
    /// <param name="word">The word the player formed; null when nothing was formed.</param>
    public static AnswerVerdict Classify(IReadOnlyList<LineWord> lines, ICollection<string> validWords,
        ICollection<string> foundExtras, string? word)
    {
        ArgumentNullException.ThrowIfNull(lines);
        ArgumentNullException.ThrowIfNull(validWords);
        ArgumentNullException.ThrowIfNull(foundExtras);
        if (word is null) return new AnswerVerdict(AnswerKind.Wrong);

        for (int i = 0; i < lines.Count; i++)
        {
            if (lines[i].answer != word) continue;
            return new AnswerVerdict(lines[i].isShown ? AnswerKind.AlreadyFound : AnswerKind.BoardWord, i);
        }
        if (!validWords.Contains(word.ToLowerInvariant())) return new AnswerVerdict(AnswerKind.Wrong);
        return new AnswerVerdict(foundExtras.Contains(word) ? AnswerKind.AlreadyFoundExtra : AnswerKind.ExtraWord);
    }
}
