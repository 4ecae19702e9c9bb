using Miravendol.Game.Platform;

namespace Miravendol.Game.Core;

public static partial class PlatformServices
{
    /// <summary>
    /// The store's billing plugin, or null where there is none (the bridge then answers as outside the phone:
    /// error 9, or made-up successes in dummy mode).
    /// </summary>
    public static IBillingPlugin? Billing { get; set; }
}
