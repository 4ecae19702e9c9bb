namespace Miravendol.Game.Online;

/// <summary>How a version check ended.</summary>
public enum VersionCheckOutcome
{
    /// <summary>The request failed in transport.</summary>
    Failed,
    /// <summary>A reply came but is not a number (or the installed version is not one).</summary>
    Unreadable,
    /// <summary>The backend's version is greater than the installed one.</summary>
    Newer,
    /// <summary>The backend's version is the installed one or lower.</summary>
    NotNewer,
}
