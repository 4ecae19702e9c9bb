/*
 * Pins the order in which DesktopReachability weighs its inputs: the offline switch beats the
 * rest, a local backend then counts as reachable without a network, and otherwise the system probe
 * decides.
 */
using Miravendol.Desktop.Platform;

namespace Miravendol.Desktop.Tests.Platform;

/// <summary>When the desktop counts as online.</summary>
public sealed class DesktopReachabilityTests
{
    [Theory]
    [InlineData(false, true, false, true)]
    [InlineData(false, false, true, true)]
    [InlineData(false, false, false, false)]
    [InlineData(true, true, true, false)]
    public void The_game_goes_online_unless_switched_off_always_for_a_local_backend(bool offline, bool local, bool system, bool reachable) =>
        Assert.Equal(reachable, new DesktopReachability(offline, local, () => system).IsReachable);
}
