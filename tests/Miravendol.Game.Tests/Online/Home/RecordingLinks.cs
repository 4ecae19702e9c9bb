using Miravendol.Game.Platform;

namespace Miravendol.Game.Tests.Online.Home;

/// <summary>Installed apps and links as a test sets them up; every link the game opens is kept.</summary>
internal sealed class RecordingLinks : ILinkOpener, IInstalledApps
{
    public List<string> Installed { get; } = [];

    /// <summary>When set, viewing a link in an app fails as a refused start would.</summary>
    public bool RefuseViews { get; set; }

    /// <summary>When set, asking for the installed apps fails.</summary>
    public bool FailLookup { get; set; }

    public List<(string Url, string? Package)> Viewed { get; } = [];
    public List<string> WebPages { get; } = [];

    public IReadOnlyList<string> GetInstalledPackages() =>
        FailLookup ? throw new InvalidOperationException("package manager unavailable") : Installed;

    public void View(string url, string? package)
    {
        if (RefuseViews) throw new InvalidOperationException("no activity for " + url);
        Viewed.Add((url, package));
    }

    public void OpenWebPage(string url) => WebPages.Add(url);
}
