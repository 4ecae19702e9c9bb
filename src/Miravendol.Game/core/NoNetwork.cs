using Miravendol.Game.Platform;

namespace Miravendol.Game.Core;

/// <summary>Reachability before the host installs its own: no network, so nothing online is attempted.</summary>
public sealed class NoNetwork : IReachability
{
    public static readonly NoNetwork Instance = new();

    public bool IsReachable => false;
}
