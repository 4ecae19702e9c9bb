using Miravendol.Game.Online;
using Miravendol.Game.Platform;

namespace Miravendol.Game.Core;

public static partial class PlatformServices
{
    private static IWebRequests _web = NoWebRequests.Instance;

    /// <summary>The backend's web requests; until the host installs a client, every request fails.</summary>
    public static IWebRequests Web
    {
        get => _web;
        set => _web = value ?? throw new ArgumentNullException(nameof(value));
    }
}
