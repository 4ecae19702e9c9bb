using System.Net;
using Microsoft.Extensions.Configuration;

namespace Miravendol.Server.Hosting;

/// <summary>
/// Refuses to serve plain HTTP anywhere but on loopback: the install secret and every player's progress
/// would cross the network readable by anyone on the way. HTTPS (a certificate in the Kestrel settings)
/// or a TLS proxy in front of the server (<see cref="ServerOptions.BehindTlsProxy"/>) lifts it.
/// </summary>
internal static class PlainHttpGuard
{
    /// <summary>The addresses the server is set to listen on: the Kestrel section's endpoints when it has any, else the URLs.</summary>
    public static IReadOnlyList<string> PlannedAddresses(IConfiguration? kestrel, string urls)
    {
        var endpoints = kestrel?.GetSection("Endpoints").GetChildren().Select(e => e["Url"]).OfType<string>().ToList();
        if (endpoints is { Count: > 0 })
            return endpoints;
        return urls.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
    }

    /// <summary>The plain-HTTP addresses that other machines could reach.</summary>
    public static IReadOnlyList<string> ExposedPlainAddresses(IEnumerable<string> addresses) =>
        addresses.Where(a => a.StartsWith("http://", StringComparison.OrdinalIgnoreCase) && !IsLoopback(a)).ToList();

    public static void Check(ServerOptions options, IReadOnlyList<string> addresses)
    {
        if (options.BehindTlsProxy)
            return;
        var exposed = ExposedPlainAddresses(addresses);
        if (exposed.Count > 0)
        {
            throw new InvalidOperationException(
                $"Refusing to serve plain HTTP on {string.Join(", ", exposed)}: give Kestrel a certificate " +
                "(Kestrel:Certificates:Default, or an https endpoint) or, when a TLS proxy is in front, set Miravendol:BehindTlsProxy to true.");
        }
    }

    private static bool IsLoopback(string address)
    {
        var rest = address["http://".Length..];
        var end = rest.StartsWith('[') ? rest.IndexOf(']') + 1 : rest.IndexOfAny([':', '/']);
        var host = end <= 0 ? rest : rest[..end];
        if (host.Equals("localhost", StringComparison.OrdinalIgnoreCase))
            return true;
        return IPAddress.TryParse(host.Trim('[', ']'), out var ip) && IPAddress.IsLoopback(ip);
    }
}
