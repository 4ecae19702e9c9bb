using Miravendol.Game.Core;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Game.Economy;

/// <summary>Opening links for the store and social buttons, with the store's web page when its app cannot show the game.</summary>
public static class AppLinks
{
    /// <summary>
    /// Views <paramref name="url"/> inside the app <paramref name="packageName"/>. False when the app is not
    /// there (nothing opens) or could not start (the game's page on the store's web site opens instead).
    /// </summary>
    public static bool openUrl(string packageName, string url)
    {
        try
        {
            if (!InstalledAppCheck.checkPackageAppIsPresent(packageName))
                throw new InvalidOperationException("package not found: " + packageName);
        }
        catch (Exception e)
        {
            Log.Warning("Failed to Open App 1: " + e.Message);
            return false;
        }
        try
        {
            PlatformServices.Links.View(url, packageName);
            return true;
        }
        catch (Exception e)
        {
            Log.Warning("Failed to Open App 2: " + e.Message);
            OpenWebPage(MyketLinks.GameWebPage);
            return false;
        }
    }

    /// <summary>Views <paramref name="url"/> in whatever app handles it; a failure is logged.</summary>
    public static void Open(string url)
    {
        try
        {
            PlatformServices.Links.View(url, null);
        }
        catch (Exception e)
        {
            Log.Warning($"Cannot open {url}: {e.Message}");
        }
    }

    public static void OpenWebPage(string url)
    {
        try
        {
            PlatformServices.Links.OpenWebPage(url);
        }
        catch (Exception e)
        {
            Log.Warning($"Cannot open {url}: {e.Message}");
        }
    }
}
