using Miravendol.Game.Platform;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Game.Economy;

/// <summary>
/// The installed-app check every store and social button makes: walks the package manager's list and says
/// whether <c>package</c> is in it. A package manager that fails counts as "not installed".
/// </summary>
public static class InstalledAppCheck
{
    public static bool checkPackageAppIsPresent(IInstalledApps apps, string package)
    {
        IReadOnlyList<string> installed;
        try
        {
            installed = apps.GetInstalledPackages();
        }
        catch (Exception e)
        {
            Log.Warning("Cannot list the installed apps: " + e.Message);
            return false;
        }
        for (int i = 0; i < installed.Count; i++)
            if (string.Equals(installed[i], package, StringComparison.Ordinal)) return true;
        return false;
    }
}
