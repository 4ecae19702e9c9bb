using Miravendol.Game.Core;
using Miravendol.Game.Platform;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Game.Economy;

/// <summary>Opening links for the store and social buttons, with the store's web page when its app cannot show the game.</summary>
public static class AppLinks
{
    /// <summary>
    /// Views <paramref name="url"/> inside the app <paramref name="packageName"/>. False when the app is not
    /// there (nothing opens) or could not start (the game's page on the store's web site opens instead).
    /// </summary>
    public static bool openUrl(GameServices services, string packageName, string url)
    {
        try
        {
            if (!InstalledAppCheck.checkPackageAppIsPresent(services.InstalledApps, packageName))
                throw new InvalidOperationException("package not found: " + packageName);
        }
        catch (Exception e)
        {
            Log.Warning("Failed to Open App 1: " + e.Message);
            return false;
        }
        try
        {
            services.Links.View(url, packageName);
            return true;
        }
        catch (Exception e)
        {
            Log.Warning("Failed to Open App 2: " + e.Message);
            OpenWebPage(services.Links, services.StoreWebPages.MyketWebPage);
            return false;
        }
    }

    /// <summary>Views <paramref name="url"/> in whatever app handles it; a failure is logged.</summary>
    public static void Open(ILinkOpener links, string url)
    {
        try
        {
            links.View(url, null);
        }
        catch (Exception e)
        {
            Log.Warning($"Cannot open {url}: {e.Message}");
        }
    }

    public static void OpenWebPage(ILinkOpener links, string url)
    {
        try
        {
            links.OpenWebPage(url);
        }
        catch (Exception e)
        {
            Log.Warning($"Cannot open {url}: {e.Message}");
        }
    }
}
