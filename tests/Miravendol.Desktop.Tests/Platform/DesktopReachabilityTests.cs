/*
 * Checks how DesktopReachability combines its switches with the network and backend state, and how
 * BackendProbe finds that state by trying a real loopback port.
 */
using System.Net;
using System.Net.Sockets;
using Miravendol.Desktop.Platform;

namespace Miravendol.Desktop.Tests.Platform;

/// <summary>When the desktop counts as online.</summary>
public sealed class DesktopReachabilityTests
{
    /// <summary>
    /// Reachable means not offline, backend up, and either local or system true. The first row
    /// passes without a system network because the backend is local; the fifth fails only because
    /// the backend is down.
    /// </summary>
    [Theory]
    [InlineData(false, true, false, true, true)]
    [InlineData(false, false, true, true, true)]
    [InlineData(false, false, false, true, false)]
    [InlineData(true, true, true, true, false)]
    [InlineData(false, true, true, false, false)]
    [InlineData(false, false, true, false, false)]
    public void The_game_goes_online_unless_switched_off_or_the_backend_is_down(bool offline, bool local, bool system, bool backendUp, bool reachable) =>
        Assert.Equal(reachable, new DesktopReachability(offline, local, () => system, () => backendUp).IsReachable);

    [Fact]
    public async Task The_probe_sees_the_backend_stop_and_come_back()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        var probe = new BackendProbe(() => new Uri($"http://127.0.0.1:{port}/"), TimeSpan.Zero);
        try
        {
            // The listener never accepts or replies, so an open port is enough to count as up.
            Assert.True(await probe.CheckNowAsync());

            listener.Stop();
            Assert.False(await probe.CheckNowAsync());
            // IsUp keeps the result of the last check.
            Assert.False(new DesktopReachability(false, true, backend: () => probe.IsUp).IsReachable);

            // The probe's address is fixed, so the new listener must take the same port.
            listener = new TcpListener(IPAddress.Loopback, port);
            listener.Start();
            Assert.True(await probe.CheckNowAsync());
        }
        finally
        {
            listener.Stop();
        }
    }

    [Fact]
    public async Task A_backend_whose_address_is_not_known_yet_counts_as_up()
    {
        var probe = new BackendProbe(() => null, TimeSpan.Zero);
        Assert.True(await probe.CheckNowAsync());
        Assert.True(probe.IsUp);
    }
}
