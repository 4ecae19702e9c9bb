namespace Miravendol.Server;

/// <summary>Where the server keeps its data when nobody says otherwise.</summary>
public static class DataFolders
{
    /// <summary>$XDG_DATA_HOME/miravendol/server, else ~/.local/share/miravendol/server (the local app data folder on Windows).</summary>
    public static string DefaultServerFolder()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string root;
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
            root = xdg;
        else if (OperatingSystem.IsWindows())
            root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        else
            root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, "miravendol", "server");
    }
}
