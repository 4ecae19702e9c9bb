using Microsoft.Extensions.Configuration;
using Miravendol.Game.Core;
using Miravendol.Game.Economy;

namespace Miravendol.Desktop.Platform.Apps;

/// <summary>Installs the settings' installed-app list and the xdg-open link opener, and the store's web pages.</summary>
public static class AppsSetup
{
    public static XdgLinkOpener Install(IConfiguration configuration)
    {
        var settings = AppSettings.From(configuration);
        var apps = new SettingsInstalledApps(settings);
        var links = new XdgLinkOpener(settings, apps);
        PlatformServices.InstalledApps = apps;
        PlatformServices.Links = links;
        MyketLinks.GameWebPage = settings.GameWebPage;
        MyketLinks.StoreDownloadPage = settings.StoreDownloadPage;
        return links;
    }

    /// <summary>The same, with the settings the host hands to the game.</summary>
    public static XdgLinkOpener? Install(IServiceProvider services)
    {
        ArgumentNullException.ThrowIfNull(services);
        return services.GetService(typeof(IConfiguration)) is IConfiguration configuration ? Install(configuration) : null;
    }
}
