namespace Miravendol.Game.Shell;

/// <summary>The four channels of the game's mixer; each has one exposed volume.</summary>
public enum MixerGroup
{
    /// <summary>Game effects: matches, wins, coins ("sfxVolume").</summary>
    Sfx,

    /// <summary>Buttons and panels ("uiVolume").</summary>
    Ui,

    /// <summary>Letter tones while the player swipes ("typeVolume").</summary>
    Type,

    /// <summary>Music ("songVolume").</summary>
    Song,
}
