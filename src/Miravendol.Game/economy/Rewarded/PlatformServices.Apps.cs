using Miravendol.Game.Economy;
using Miravendol.Game.Platform;

namespace Miravendol.Game.Core;

public static partial class PlatformServices
{
    private static IInstalledApps _installedApps = NoInstalledApps.Instance;
    private static ILinkOpener _links = NoLinkOpener.Instance;

    /// <summary>The package manager; until the host installs one, no app counts as installed.</summary>
    public static IInstalledApps InstalledApps
    {
        get => _installedApps;
        set => _installedApps = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Opens links in apps and web pages; until the host installs one, links are only logged.</summary>
    public static ILinkOpener Links
    {
        get => _links;
        set => _links = value ?? throw new ArgumentNullException(nameof(value));
    }
}
