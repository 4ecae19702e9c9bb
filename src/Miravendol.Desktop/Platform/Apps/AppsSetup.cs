/*
 * Reads the configuration into one AppSettings and hangs the objects built from it on
 * GameServices, so the installed-app list and the link opener answer from the same values.
 */
using Microsoft.Extensions.Configuration;
using Miravendol.Game;
using Miravendol.Game.Economy;

namespace Miravendol.Desktop.Platform.Apps;

/// <summary>Installs the settings' installed-app list and the xdg-open link opener, and the store's web pages.</summary>
public static class AppsSetup
{
    public static XdgLinkOpener Install(GameServices services, IConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(services);
        var settings = AppSettings.From(configuration);
        var apps = new SettingsInstalledApps(settings);
        var links = new XdgLinkOpener(settings, apps);
        services.InstalledApps = apps;
        services.Links = links;
        // The with expression changes only these two pages in a copy; other values of
        // StoreWebPages carry over.
        services.StoreWebPages = services.StoreWebPages with { MyketWebPage = settings.GameWebPage, MyketDownloadPage = settings.StoreDownloadPage };
        return links;
    }
}
