/*
 * Reports the network as reachable until a test switches IsReachable off.
 */
using Miravendol.Game.Platform;

namespace Miravendol.Game.Tests.Online;

internal sealed class SwitchableReachability : IReachability
{
    public bool IsReachable { get; set; } = true;
}
