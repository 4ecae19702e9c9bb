namespace Miravendol.Game.Puzzle;

/// <summary>A classified word: its kind and, for a board word, the index of its line.</summary>
public readonly record struct AnswerVerdict(AnswerKind Kind, int Line = -1)
{
    /// <summary>True for a board word, new or found before.</summary>
    public bool OnBoard => Line >= 0;
}
