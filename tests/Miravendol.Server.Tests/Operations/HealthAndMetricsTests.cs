/*
 * Starts a test backend on SQLite and reads its health and metrics endpoints over HTTP, as a probe
 * or scraper would. The silo joins its cluster in the background after the server already answers,
 * so tests that need rooms first wait in ReadyAsync. GetAsync returns status and body together,
 * and Value adds up the samples of one metric from the Prometheus text. MetricsAccess is also
 * checked on its own, address by address.
 */
using System.Net;
using System.Text.Json.Nodes;
using Microsoft.Extensions.DependencyInjection;
using Miravendol.Contracts.Backend;
using Miravendol.Contracts.Rooms;
using Miravendol.Server.Operations;
using Miravendol.Server.Rooms;
using Miravendol.Server.Tests.Rooms;
using Miravendol.Server.Tests.Support;

namespace Miravendol.Server.Tests.Operations;

/// <summary>What an operator's probes and scraper read: health, readiness and the Prometheus metrics.</summary>
public sealed class HealthAndMetricsTests
{
    [Fact]
    public async Task Live_answers_at_once_and_ready_lists_the_database_and_the_rooms_once_the_silo_is_in_its_cluster()
    {
        await using var backend = await TestBackend.StartSqliteAsync();

        // Asked without waiting for readiness: liveness must not depend on the silo having joined.
        var live = await GetAsync(backend, "health/live");
        Assert.Equal(HttpStatusCode.OK, live.Status);
        Assert.Equal("Healthy", (string?)JsonNode.Parse(live.Body)!["status"]);

        var ready = await ReadyAsync(backend);
        Assert.Equal("Healthy", (string?)ready["checks"]!["database"]);
        Assert.Equal("Healthy", (string?)ready["checks"]!["rooms"]);
    }

    [Fact]
    public async Task A_stopping_node_is_not_ready_and_takes_no_new_room()
    {
        await using var backend = await TestBackend.StartSqliteAsync();
        // Without this wait, the 503 below could come from a silo that is still joining and would
        // prove nothing about draining.
        await ReadyAsync(backend);
        // Connected before the drain begins, so the refusal is seen by a player who is already on
        // the node.
        await using var player = await RawHubSocket.ConnectAsync(backend.Server.BaseAddress);

        // Begins draining without stopping the server, which keeps the endpoints and the socket
        // open for the checks that follow.
        backend.Server.Services.GetRequiredService<RoomDrain>().Begin();

        var ready = await GetAsync(backend, "health/ready");
        Assert.Equal(HttpStatusCode.ServiceUnavailable, ready.Status);
        Assert.Equal("Unhealthy", (string?)JsonNode.Parse(ready.Body)!["checks"]!["rooms"]);
        var created = await player.InvokeAsync(RoomHubMethods.CreateRoom, new
        {
            maxPlayers = 2, properties = new Dictionary<string, object>(), lobbyProperties = Array.Empty<string>(),
            cleanupCacheOnLeave = false, suppressPropertyEcho = true,
        });
        // The refusal arrives as an ordinary result carrying a code, not as a failed hub call.
        Assert.Equal(RoomErrorCodes.Unavailable, (short?)created["result"]?["code"]);
        // Draining changes readiness only; the node still reports itself alive.
        Assert.Equal(HttpStatusCode.OK, (await GetAsync(backend, "health/live")).Status);
    }

    [Fact]
    public async Task Metrics_are_Prometheus_text_with_the_framework_meters_and_ours()
    {
        await using var backend = await TestBackend.StartSqliteAsync();
        await ReadyAsync(backend);
        // The steps from here give the counters something to count: a registration, an update with
        // nothing but a user_id, which is counted as a bad request, and a room with two players.
        await backend.RegisterAsync();
        await backend.PostAsync(BackendPaths.ProgressUpdate, new Form(("user_id", "1")));
        await using (var room = await RawRoom.OpenAsync(backend.Server.BaseAddress))
            await RawRoom.CallAcrossAsync(room.Creator, room.Joiner, "Score");

        var metrics = await GetAsync(backend, "metrics");

        Assert.Equal(HttpStatusCode.OK, metrics.Status);
        Assert.Contains("# TYPE miravendol_registrations_total counter", metrics.Body);
        // Value returns 0 when no sample matches, so a missing metric fails the check and does not
        // throw. Asking for at least 1 keeps the test independent of anything else that was
        // counted.
        Assert.True(Value(metrics.Body, "miravendol_registrations_total", "kind=\"player\"") >= 1);
        Assert.True(Value(metrics.Body, "miravendol_refusals_total", "cause=\"bad_request\"") >= 1);
        Assert.True(Value(metrics.Body, "miravendol_duels_started_total") >= 1);
        // For these two only the name is checked, since their values depend on the moment of the
        // scrape.
        Assert.Contains("miravendol_rooms_open", metrics.Body);
        Assert.Contains("miravendol_rooms_outbox_messages", metrics.Body);
        foreach (var framework in new[] { "http_server_request_duration_seconds", "kestrel_active_connections", "signalr_server_active_connections", "orleans_" })
            Assert.Contains(framework, metrics.Body);
    }

    [Fact]
    public async Task Probes_and_scrapes_are_off_the_player_rate_limit_and_metrics_stay_local()
    {
        // Ten requests follow under a limit of two a minute, so counting even one kind of them
        // would bring a refusal within the loop.
        await using var backend = await TestBackend.StartSqliteAsync(rateLimitPerMinute: 2);

        for (var i = 0; i < 5; i++)
        {
            Assert.Equal(HttpStatusCode.OK, (await GetAsync(backend, "metrics")).Status);
            Assert.Equal(HttpStatusCode.OK, (await GetAsync(backend, "health/live")).Status);
        }
        // What a proxy forwarded is a player's request, however local the proxy is.
        using var forwarded = new HttpRequestMessage(HttpMethod.Get, "metrics");
        // The forwarded address is loopback and so is the real connection; the request is still
        // turned away, so the header's presence decides, not its value.
        forwarded.Headers.Add("X-Forwarded-For", "127.0.0.1");
        using var reply = await backend.Http.SendAsync(forwarded);
        Assert.Equal(HttpStatusCode.NotFound, reply.StatusCode);
    }

    [Theory]
    [InlineData("127.0.0.1", true)]
    [InlineData("::1", true)]
    [InlineData("::ffff:127.0.0.1", true)]
    [InlineData("10.1.2.3", true)]
    [InlineData("::ffff:10.1.2.3", true)]
    [InlineData("192.0.2.7", true)]
    [InlineData("192.0.2.8", false)]
    [InlineData("10.2.0.1", false)]
    [InlineData("2001:db8::1", false)]
    public void Metrics_are_for_loopback_and_the_listed_addresses_only(string address, bool allowed)
    {
        var access = new MetricsAccess(["10.1.0.0/16", "192.0.2.7"]);
        Assert.Equal(allowed, access.Allows(IPAddress.Parse(address)));
    }

    // Ready once the background silo has joined its cluster; waits for that.
    private static async Task<JsonNode> ReadyAsync(TestBackend backend)
    {
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (true)
        {
            var ready = await GetAsync(backend, "health/ready");
            if (ready.Status == HttpStatusCode.OK)
                return JsonNode.Parse(ready.Body)!;
            // Only 503 means "not yet"; any other status fails at once and does not use up the 30
            // seconds.
            Assert.Equal(HttpStatusCode.ServiceUnavailable, ready.Status);
            // The last body goes into the message, so a timeout shows which check was still
            // unhealthy.
            Assert.True(DateTime.UtcNow < deadline, "never ready: " + ready.Body);
            await Task.Delay(100);
        }
    }

    private static async Task<(HttpStatusCode Status, string Body)> GetAsync(TestBackend backend, string path)
    {
        // An error status does not throw here, which lets callers assert on 503 and 404.
        using var reply = await backend.Http.GetAsync(path);
        return (reply.StatusCode, await reply.Content.ReadAsStringAsync());
    }

    // The sum of a metric's samples whose labels include the given one.
    private static double Value(string metrics, string name, string label = "") =>
        metrics.Split('\n')
            .Where(l => l.StartsWith(name + "{", StringComparison.Ordinal) || l.StartsWith(name + " ", StringComparison.Ordinal))
            .Where(l => l.Contains(label, StringComparison.Ordinal))
            .Sum(l => double.Parse(l[(l.LastIndexOf(' ') + 1)..], System.Globalization.CultureInfo.InvariantCulture));
}
