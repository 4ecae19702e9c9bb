using System.Reflection;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Game.Shell;

/// <summary>The application's version and its way out, provided by the host.</summary>
public static class AppInfo
{
    private static Action? _quit;

    /// <summary>The version players see (the host sets it; by default the game assembly's version).</summary>
    public static string Version { get; set; } = DefaultVersion();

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

    private static string DefaultVersion()
    {
        var assembly = typeof(AppInfo).Assembly;
        var info = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (!string.IsNullOrEmpty(info))
        {
            int plus = info.IndexOf('+');
            return plus > 0 ? info[..plus] : info;
        }
        return assembly.GetName().Version?.ToString(3) ?? "1.0.0";
    }
}
