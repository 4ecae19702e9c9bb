namespace Miravendol.Game.Puzzle;

/// <summary>The dialogs the level screen opens.</summary>
public enum PuzzleDialog
{
    Shop,
    ExtraWord,
    Win,
}
