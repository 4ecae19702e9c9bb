using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Game.Shell;

/// <summary>The application's version and its way out, provided by the host.</summary>
public static class AppInfo
{
    private static Action? _quit;

    /// <summary>
    /// The version players see — the same string the backend is told and compares with the newest published one.
    /// </summary>
    public static string Version
    {
        get => Online.AppVersion.Current;
        set => Online.AppVersion.Current = value;
    }

    /// <summary>What quitting does; installed by the host.</summary>
    public static void InstallQuit(Action quit) => _quit = quit ?? throw new ArgumentNullException(nameof(quit));

    public static void Quit()
    {
        if (_quit is null)
        {
            Log.Warning("Quit asked for, but the host has not said how to quit");
            return;
        }
        _quit();
    }
}
