namespace Miravendol.Game.Shell;

/// <summary>The instrument a song's melody is played on.</summary>
public enum MelodyVoice
{
    /// <summary>Hammered dulcimer: bright plucks, long notes held with a tremolo.</summary>
    Santur,

    /// <summary>Reed flute: breathy, legato, with a slow vibrato.</summary>
    Ney,

    /// <summary>Long-necked lute: darker plucks with a doubled string.</summary>
    Tar,
}
