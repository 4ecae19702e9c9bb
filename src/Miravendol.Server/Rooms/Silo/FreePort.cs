using System.Net;
using System.Net.Sockets;

namespace Miravendol.Server.Rooms.Silo;

/// <summary>A TCP port nobody listens on right now.</summary>
internal static class FreePort
{
    public static int On(IPAddress address)
    {
        using var listener = new TcpListener(address, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
