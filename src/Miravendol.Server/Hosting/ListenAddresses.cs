using System.Net;
using System.Net.Sockets;

namespace Miravendol.Server.Hosting;

/// <summary>Works out where the server listens, from the options in the order an operator expects.</summary>
internal static class ListenAddresses
{
    /// <summary>
    /// The URLs to listen on: <see cref="ServerOptions.Urls"/> when set (--urls, ASPNETCORE_URLS), else
    /// <see cref="ServerOptions.Host"/> and <see cref="ServerOptions.Port"/>, over HTTPS when the Kestrel
    /// section names a default certificate. Endpoints in the Kestrel section win over both.
    /// </summary>
    public static string Urls(ServerOptions options)
    {
        if (!string.IsNullOrWhiteSpace(options.Urls))
            return options.Urls;
        var address = IPAddress.Parse(options.Host);
        var host = address.AddressFamily == AddressFamily.InterNetworkV6 ? $"[{address}]" : address.ToString();
        var scheme = options.Kestrel?.GetSection("Certificates:Default").Exists() == true ? "https" : "http";
        return $"{scheme}://{host}:{options.Port}";
    }

    /// <summary>The root the game's paths are relative to, from one bound address ("http://[::]:5280" → http://[::1]:5280/).</summary>
    public static Uri BaseAddress(string bound)
    {
        var uri = new Uri(bound.Replace("://+:", "://0.0.0.0:").Replace("://*:", "://0.0.0.0:"));
        var host = uri.Host switch
        {
            "0.0.0.0" => "127.0.0.1",
            "[::]" => "[::1]",
            _ => uri.Host,
        };
        return new Uri($"{uri.Scheme}://{host}:{uri.Port}/");
    }
}
