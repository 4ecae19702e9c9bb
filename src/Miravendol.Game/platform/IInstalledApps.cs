namespace Miravendol.Game.Platform;

/// <summary>The device's package manager: which apps are installed, by package name.</summary>
public interface IInstalledApps
{
    /// <summary>The package names of the installed apps, in the manager's order.</summary>
    IReadOnlyList<string> GetInstalledPackages();
}
