namespace Miravendol.Game.Core;

/// <summary>Where the game keeps its files in the user's account.</summary>
public static class DataFolder
{
    private const string AppFolder = "miravendol";

    /// <summary>
    /// The configured folder if there is one, otherwise $XDG_DATA_HOME/miravendol (when that is an
    /// absolute path) or ~/.local/share/miravendol; on Windows the local application-data folder.
    /// </summary>
    public static string Resolve(string? configured = null, Func<string, string?>? environment = null, string? home = null)
    {
        if (!string.IsNullOrWhiteSpace(configured)) return Path.GetFullPath(configured);
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), AppFolder);

        environment ??= Environment.GetEnvironmentVariable;
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppFolder);
        home ??= Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", AppFolder);
    }
}
