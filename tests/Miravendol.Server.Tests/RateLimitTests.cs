/*
 * Checks that the request limit is counted per client address. A backend limited to five requests
 * a minute gets seven from the default client, then one from a client that FromAddress binds to
 * 127.0.0.2.
 */
using Miravendol.Contracts.Backend;
using System.Net;
using System.Net.Sockets;
using Miravendol.Server.Backend;
using Miravendol.Server.Tests.Support;

namespace Miravendol.Server.Tests;

public sealed class RateLimitTests
{
    [Fact]
    public async Task An_address_over_its_limit_gets_429_while_another_address_is_still_served()
    {
        await using var backend = await TestBackend.StartSqliteAsync(rateLimitPerMinute: 5);
        var version = new Form(("UserVersion", "1.6"));

        var statuses = new List<HttpStatusCode>();
        // The posts run one after another, so the order of statuses is fixed: five OK, then two
        // 429.
        for (var i = 0; i < 7; i++)
            statuses.Add((await backend.PostAsync(BackendPaths.VersionCheck, version)).Status);

        using var other = FromAddress(backend.Server.BaseAddress, IPAddress.Parse("127.0.0.2"));
        using var otherReply = await other.PostAsync(BackendPaths.VersionCheck.TrimStart('/'), version.ToContent());

        Assert.Equal(Enumerable.Repeat(HttpStatusCode.OK, 5).Concat([HttpStatusCode.TooManyRequests, HttpStatusCode.TooManyRequests]), statuses);
        Assert.Equal(HttpStatusCode.OK, otherReply.StatusCode);
    }

    // A client whose connections leave from another loopback address.
    private static HttpClient FromAddress(Uri baseAddress, IPAddress local) => new(new SocketsHttpHandler
    {
        ConnectCallback = async (context, token) =>
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            // Binding before connecting sets the source address the server sees; port 0 lets the
            // system choose the port.
            socket.Bind(new IPEndPoint(local, 0));
            await socket.ConnectAsync(context.DnsEndPoint, token);
            // The stream owns the socket, so closing the connection closes it too.
            return new NetworkStream(socket, ownsSocket: true);
        },
    })
    { BaseAddress = baseAddress };
}
