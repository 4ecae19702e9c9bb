using System.Diagnostics;
using Miravendol.Game.Platform;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Desktop.Platform.Apps;

/// <summary>
/// Opens links on the desktop with xdg-open. The phone apps' own links become their web pages: the store's game
/// page for "myket://details?id=…", the profile page for "instagram://user?username=…". Only http and https
/// pages are handed to the system, as one argument and never through a shell.
/// </summary>
public sealed class XdgLinkOpener(AppSettings settings, SettingsInstalledApps apps, Func<string, bool>? launch = null) : ILinkOpener
{
    private readonly Func<string, bool> _launch = launch ?? XdgOpen;

    /// <summary>Every page handed to the system (or only logged), in order.</summary>
    public List<string> Opened { get; } = [];

    public void View(string url, string? package)
    {
        if (package is not null && !apps.IsInstalled(package))
            throw new InvalidOperationException($"{package} is not installed");
        var page = WebPageFor(url) ?? throw new InvalidOperationException("No app handles " + url);
        if (!Open(page)) throw new InvalidOperationException("Could not open " + page);
    }

    public void OpenWebPage(string url)
    {
        if (!IsWebPage(url))
        {
            Log.Warning("Not a web page: " + url);
            return;
        }
        if (!Open(url)) Log.Warning("Could not open " + url);
    }

    /// <summary>The web page that shows <paramref name="url"/> on the desktop, or null when there is none.</summary>
    public string? WebPageFor(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return null;
        switch (uri.Scheme)
        {
            case "http" or "https":
                return url;
            case "myket" when uri.Host == "details" && Query(uri, "id") is { } id:
                return settings.StoreWebPrefix + Uri.EscapeDataString(id);
            case "instagram" when uri.Host == "user" && Query(uri, "username") is { } user:
                return settings.SocialWebPrefix + Uri.EscapeDataString(user) + "/";
            default:
                return null;
        }
    }

    private bool Open(string page)
    {
        Opened.Add(page);
        if (!settings.OpenLinks)
        {
            Log.Info("Link (not opened, Links:Open is false): " + page);
            return true;
        }
        Log.Info("Opening " + page);
        return _launch(page);
    }

    private static bool IsWebPage(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    private static string? Query(Uri uri, string name)
    {
        foreach (var pair in uri.Query.TrimStart('?').Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = pair.Split('=', 2);
            if (parts.Length == 2 && parts[0] == name && parts[1].Length > 0) return Uri.UnescapeDataString(parts[1]);
        }
        return null;
    }

    private static bool XdgOpen(string page)
    {
        try
        {
            var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(page);
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning("xdg-open is not available: " + e.Message);
            return false;
        }
    }
}
