using Miravendol.Game.Platform;

namespace Miravendol.Game.Tests.Economy.Rewarded;

/// <summary>A package manager listing what the test installs, and a link opener that records what it was asked to open.</summary>
internal sealed class FakeApps : IInstalledApps, ILinkOpener
{
    public HashSet<string> Installed { get; } = new(StringComparer.Ordinal);

    /// <summary>Viewing a link in an app fails while set (the app is there but will not start).</summary>
    public bool ViewFails { get; set; }

    public List<(string Url, string? Package)> Viewed { get; } = [];
    public List<string> WebPages { get; } = [];

    public IReadOnlyList<string> GetInstalledPackages() => ["com.android.settings", .. Installed];

    public void View(string url, string? package)
    {
        if (ViewFails) throw new InvalidOperationException("activity not found");
        Viewed.Add((url, package));
    }

    public void OpenWebPage(string url) => WebPages.Add(url);
}
