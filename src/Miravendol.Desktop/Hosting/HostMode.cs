namespace Miravendol.Desktop.Hosting;

/// <summary>What this run of the host does.</summary>
public enum HostMode
{
    /// <summary>The game, for a player.</summary>
    Play,

    /// <summary>Plays a script of input steps and writes screenshots.</summary>
    Smoke,

    /// <summary>Runs frames of one screen and prints frame-time figures.</summary>
    FrameReport,
}
