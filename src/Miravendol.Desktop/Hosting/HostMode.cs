namespace Miravendol.Desktop.Hosting;

/// <summary>What this run of the host does.</summary>
public enum HostMode
{
    /// <summary>The game, for a player.</summary>
    Play,

    /// <summary>Plays a script of input steps and writes screenshots, paced to the wall clock so sounds play out.</summary>
    Smoke,

    /// <summary>
    /// Plays a script as fast as frames draw, for silent runs: each frame still steps 1/60 s of game time, so
    /// the script's waits and start times mean the same game seconds as in a paced run.
    /// </summary>
    SmokeUnpaced,

    /// <summary>Runs frames of one screen and prints frame-time figures.</summary>
    FrameReport,
}
