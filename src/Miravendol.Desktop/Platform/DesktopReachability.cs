using System.Net.NetworkInformation;
using Miravendol.Game.Platform;

namespace Miravendol.Desktop.Platform;

/// <summary>
/// Whether the game may go online: never with "Network:Offline" set, nor while the backend's server does not
/// answer (<paramref name="backend"/>); otherwise always for a backend on this machine, and as the operating
/// system reports for a remote one.
/// </summary>
public sealed class DesktopReachability(bool offline, bool backendIsLocal, Func<bool>? systemNetwork = null, Func<bool>? backend = null)
    : IReachability
{
    private readonly Func<bool> _systemNetwork = systemNetwork ?? NetworkInterface.GetIsNetworkAvailable;

    public bool IsReachable => !offline && (backendIsLocal || _systemNetwork()) && (backend is null || backend());
}
