namespace Miravendol.Game.Puzzle;

/// <summary>What a released word is, before either board does anything about it.</summary>
public enum AnswerKind
{
    /// <summary>A board word not found yet.</summary>
    BoardWord,

    /// <summary>A board word already found (or fully revealed by hints).</summary>
    AlreadyFound,

    /// <summary>One of the level's extra words, new on this board.</summary>
    ExtraWord,

    /// <summary>An extra word the collector already holds.</summary>
    AlreadyFoundExtra,

    /// <summary>Neither a board word nor one of the level's words.</summary>
    Wrong,
}
