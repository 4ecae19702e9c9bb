namespace Miravendol.Game.Online;

/// <summary>The installed app's version string, as sent to the backend and compared with its newest version.</summary>
public static class AppVersion
{
    /// <summary>Set by the host at start-up; "1.6" until then.</summary>
    public static string Current { get; set; } = "1.6";
}
