/*
 * Exercises the per-address request limits of a running backend: separate budgets per client, the
 * default limits, the logging of a flood and the use of forwarded addresses. The tests send
 * requests one after another and compare the statuses in order, so the point where 429 begins is
 * visible. FromAddress supplies a second client that connects from another loopback address, which
 * the server counts apart from backend.Http.
 */
using Miravendol.Contracts.Backend;
using System.Net;
using Microsoft.Extensions.Logging;
using System.Net.Sockets;
using Miravendol.Server.Backend;
using Miravendol.Server.Tests.Support;

namespace Miravendol.Server.Tests.Backend;

public sealed class RateLimitTests
{
    [Fact]
    public async Task An_address_over_its_limit_gets_429_while_another_address_is_still_served()
    {
        await using var backend = await TestBackend.StartSqliteAsync(rateLimitPerMinute: 5);
        var version = new Form(("UserVersion", "1.6"));

        var statuses = new List<HttpStatusCode>();
        for (var i = 0; i < 7; i++)
            statuses.Add((await backend.PostAsync(BackendPaths.VersionCheck, version)).Status);

        // The system must allow binding to this second loopback address, or the connection fails
        // before the limit is tested.
        using var other = FromAddress(backend.Server.BaseAddress, IPAddress.Parse("127.0.0.2"));
        // The slash is trimmed so that the path is resolved relative to BaseAddress; a leading
        // slash would restart from the host root.
        using var otherReply = await other.PostAsync(BackendPaths.VersionCheck.TrimStart('/'), version.ToContent());

        // The order matters as well as the count: requests 1 to 5 pass, 6 and 7 are refused.
        Assert.Equal(Enumerable.Repeat(HttpStatusCode.OK, 5).Concat([HttpStatusCode.TooManyRequests, HttpStatusCode.TooManyRequests]), statuses);
        Assert.Equal(HttpStatusCode.OK, otherReply.StatusCode);
    }

    [Fact]
    public async Task The_default_limits_stop_a_registration_flood_long_before_other_requests()
    {
        // Sets the data folder and nothing else, so the limits under test are the defaults of
        // ServerOptions.
        await using var backend = await TestBackend.StartSqliteAsync(folder => new ServerOptions { DataFolder = folder });
        var version = new Form(("UserVersion", "1.6"));

        var registrations = new List<HttpStatusCode>();
        for (var i = 0; i < 30; i++)
            registrations.Add((await backend.PostAsync(BackendPaths.Registration, Form.Progress())).Status);
        // Sent straight after the flood and before the 600 checks, so a 200 shows that refused
        // registrations do not block other requests.
        var afterFlood = await backend.PostAsync(BackendPaths.VersionCheck, version);
        var checks = new List<HttpStatusCode>();
        for (var i = 0; i < 600; i++)
            checks.Add((await backend.PostAsync(BackendPaths.VersionCheck, version)).Status);

        var registered = registrations.Count(s => s == HttpStatusCode.OK);
        // A range, not an exact number, leaves room to tune the default: 3 to 20 of 30 may pass,
        // so at least 10 must be refused.
        Assert.InRange(registered, 3, 20);
        Assert.Equal(HttpStatusCode.TooManyRequests, registrations[^1]);
        Assert.Equal(HttpStatusCode.OK, afterFlood.Status);
        Assert.InRange(checks.Count(s => s == HttpStatusCode.OK), 20, 400);
        Assert.Equal(HttpStatusCode.TooManyRequests, checks[^1]);
        // One row for each accepted registration means that no request answered 429 stored a
        // player. The 100 asked for is well above the 30 sent.
        Assert.Equal(registered, (await backend.Server.Admin.ListPlayersAsync(100)).Count);
    }

    [Fact]
    public async Task A_flood_over_the_limit_is_logged_once_a_minute_not_once_a_request()
    {
        var logs = new CapturingLoggerProvider();
        await using var backend = await TestBackend.StartSqliteAsync(folder => new ServerOptions
        {
            DataFolder = folder,
            RegistrationLimitPerMinute = 2,
            ConfigureLogging = l => l.AddProvider(logs),
        });
        var statuses = new List<HttpStatusCode>();
        for (var i = 0; i < 50; i++)
            statuses.Add((await backend.PostAsync(BackendPaths.Registration, Form.Progress())).Status);

        // With a limit of 2, the 50 registrations leave 48 refused.
        Assert.Equal(48, statuses.Count(s => s == HttpStatusCode.TooManyRequests));
        // Two when the run happens to cross into the next minute.
        Assert.InRange(logs.Events.Count(e => e.Text.Contains("Rate limit reached for 127.0.0.1")), 1, 2);
    }

    /// <summary>
    /// With loopback as proxy, the forwarded address is what gets counted, so the second client has
    /// a fresh budget and gets 200. Without it the header is ignored, all requests on backend.Http
    /// share one budget of 2, and the second client is refused.
    /// </summary>
    [Theory]
    [InlineData(true, HttpStatusCode.OK)]
    [InlineData(false, HttpStatusCode.TooManyRequests)]
    public async Task Forwarded_addresses_count_only_when_they_come_from_a_configured_proxy(bool loopbackIsProxy, HttpStatusCode secondClient)
    {
        await using var backend = await TestBackend.StartSqliteAsync(folder => new ServerOptions
        {
            DataFolder = folder,
            RegistrationLimitPerMinute = 2,
            KnownProxies = loopbackIsProxy ? ["127.0.0.1"] : [],
        });

        async Task<HttpStatusCode> Register(HttpClient http, string forwardedFor)
        {
            // A new message is built for each call because HttpClient refuses to send the same one
            // twice.
            using var request = new HttpRequestMessage(HttpMethod.Post, BackendPaths.Registration.TrimStart('/')) { Content = Form.Progress().ToContent() };
            request.Headers.Add("X-Forwarded-For", forwardedFor);
            using var reply = await http.SendAsync(request);
            return reply.StatusCode;
        }

        var first = new[] { await Register(backend.Http, "203.0.113.5"), await Register(backend.Http, "203.0.113.5"), await Register(backend.Http, "203.0.113.5") };
        // Must follow the three calls above: they use up the budget, and only then does this
        // status tell the two cases apart.
        var other = await Register(backend.Http, "203.0.113.6");
        // A client that is not the proxy cannot pick its own address by sending the header.
        using var direct = FromAddress(backend.Server.BaseAddress, IPAddress.Parse("127.0.0.2"));
        // Each request claims a different address, yet the third is refused, because this client
        // is no configured proxy in either case and is counted by its real address.
        var directStatuses = new[] { await Register(direct, "203.0.113.7"), await Register(direct, "203.0.113.8"), await Register(direct, "203.0.113.9") };

        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.TooManyRequests], first);
        Assert.Equal(secondClient, other);
        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.TooManyRequests], directStatuses);
    }

    // A client whose connections leave from another loopback address.
    private static HttpClient FromAddress(Uri baseAddress, IPAddress local) => new(new SocketsHttpHandler
    {
        ConnectCallback = async (context, token) =>
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            // Binding before connecting fixes the source address the server sees; port 0 lets the
            // system choose a free port.
            socket.Bind(new IPEndPoint(local, 0));
            await socket.ConnectAsync(context.DnsEndPoint, token);
            // The stream owns the socket, so closing the connection also closes the socket.
            return new NetworkStream(socket, ownsSocket: true);
        },
    })
    { BaseAddress = baseAddress };
}
