using Miravendol.Game.Platform;

namespace Miravendol.Desktop.Platform.Apps;

/// <summary>The installed-app list the settings name (the desktop has no phone apps of its own).</summary>
public sealed class SettingsInstalledApps(AppSettings settings) : IInstalledApps
{
    public IReadOnlyList<string> GetInstalledPackages() => settings.Installed;

    public bool IsInstalled(string package) => settings.Installed.Contains(package, StringComparer.Ordinal);
}
