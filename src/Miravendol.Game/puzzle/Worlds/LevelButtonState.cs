namespace Miravendol.Game.Puzzle;

/// <summary>How a level button shows its level.</summary>
public enum LevelButtonState
{
    /// <summary>Played through: grey number on the solved medal.</summary>
    Solved,

    /// <summary>The frontier level: the current medal with its light.</summary>
    Current,

    /// <summary>Not reached yet: the locked medal, no number, not pressable.</summary>
    Locked,
}
