namespace Miravendol.Game.Puzzle;

/// <summary>The sound effects the puzzle asks for, named as the sound player names its clips.</summary>
public enum PuzzleSound
{
    /// <summary>Button click (<c>Sound_Seda.Button.Default</c>).</summary>
    Default,
    Hint,
    HintFire,
    ExtraWin,
    Match_Origin,
    Win,
    mistake,
    tekrari,
    Match_Extra,
    /// <summary>One of the shuffle clips, picked at random by the player.</summary>
    Shuffle,
}
