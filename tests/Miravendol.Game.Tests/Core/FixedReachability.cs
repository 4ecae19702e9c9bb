/*
 * Reports the reachability given at construction, so tests need no network.
 */
using Miravendol.Game.Platform;

namespace Miravendol.Game.Tests.Core;

internal sealed class FixedReachability(bool reachable) : IReachability
{
    public bool IsReachable { get; } = reachable;
}
