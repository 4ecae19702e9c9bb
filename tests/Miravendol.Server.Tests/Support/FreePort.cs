using System.Net;
using System.Net.Sockets;

namespace Miravendol.Server.Tests.Support;

/// <summary>A loopback port nobody listens on right now (another program may hold the default 5280).</summary>
public static class FreePort
{
    public static int Pick()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
