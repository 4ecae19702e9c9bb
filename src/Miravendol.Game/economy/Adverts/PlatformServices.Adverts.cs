using Miravendol.Game.Economy;
using Miravendol.Game.Platform;

namespace Miravendol.Game.Core;

public static partial class PlatformServices
{
    private static IAdvertNetwork _adverts = NoAdvertNetwork.Instance;

    /// <summary>The advert network; until the host installs one, nothing starts and every request fails.</summary>
    public static IAdvertNetwork Adverts
    {
        get => _adverts;
        set => _adverts = value ?? throw new ArgumentNullException(nameof(value));
    }
}
