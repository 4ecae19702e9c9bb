using System.Net;

namespace Miravendol.Server.Operations;

/// <summary>
/// Who may read /metrics: loopback, and the addresses or networks in <see cref="ServerOptions.MetricsAllowedFrom"/>.
/// A request that came through a proxy (it carries X-Forwarded-For, or X-Original-For once a known proxy's header has
/// been applied) is never a local scraper, whoever forwarded it.
/// </summary>
internal sealed class MetricsAccess
{
    private readonly IPNetwork[] _allowed;

    public MetricsAccess(IEnumerable<string> allowed) =>
        _allowed = allowed.Select(a => TryParse(a, out var network) ? network : throw new ArgumentException($"'{a}' is not an address or network")).ToArray();

    public bool Allows(HttpContext context)
    {
        if (context.Request.Headers.ContainsKey("X-Forwarded-For") || context.Request.Headers.ContainsKey("X-Original-For"))
            return false;
        return Allows(context.Connection.RemoteIpAddress);
    }

    public bool Allows(IPAddress? address)
    {
        if (address is null)
            return false;
        if (address.IsIPv4MappedToIPv6)
            address = address.MapToIPv4();
        return IPAddress.IsLoopback(address) || _allowed.Any(n => n.Contains(address));
    }

    /// <summary>An address (a network of one) or a network in CIDR form.</summary>
    public static bool TryParse(string text, out IPNetwork network)
    {
        if (IPAddress.TryParse(text, out var address))
        {
            network = new IPNetwork(address, address.AddressFamily == System.Net.Sockets.AddressFamily.InterNetwork ? 32 : 128);
            return true;
        }
        return IPNetwork.TryParse(text, out network);
    }
}
