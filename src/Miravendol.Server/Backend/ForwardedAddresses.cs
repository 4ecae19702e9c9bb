using System.Net;
using Microsoft.AspNetCore.HttpOverrides;

namespace Miravendol.Server.Backend;

/// <summary>
/// Behind a reverse proxy every request comes from the proxy's address. The client's own address is
/// taken from X-Forwarded-For, but only on connections from the proxies the operator configured:
/// anyone else could write any address into the header and slip past the rate limits.
/// </summary>
internal static class ForwardedAddresses
{
    public static IApplicationBuilder UseForwardedAddresses(this IApplicationBuilder app, IReadOnlyList<string> knownProxies)
    {
        if (knownProxies.Count == 0)
            return app;
        var options = new ForwardedHeadersOptions
        {
            ForwardedHeaders = ForwardedHeaders.XForwardedFor | ForwardedHeaders.XForwardedProto,
            ForwardLimit = 1,
        };
        // The defaults trust loopback; only the configured proxies are trusted here.
        options.KnownIPNetworks.Clear();
        options.KnownProxies.Clear();
        foreach (var proxy in knownProxies)
            options.KnownProxies.Add(IPAddress.Parse(proxy));
        return app.UseForwardedHeaders(options);
    }
}
