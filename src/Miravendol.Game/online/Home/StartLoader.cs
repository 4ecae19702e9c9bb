namespace Miravendol.Game.Online;

/// <summary>Which loader the start screen carries.</summary>
public enum StartLoader
{
    /// <summary><see cref="Loading_Start_Simple"/>: quality, billing objects, the splash fade, the 4.5 s decision.</summary>
    Simple,

    /// <summary><see cref="Loading_Start"/>: the decision at once, with a progress bar.</summary>
    ProgressBar,
}
