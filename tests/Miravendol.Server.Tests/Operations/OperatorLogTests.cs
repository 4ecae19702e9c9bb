/*
 * Runs the server as a separate process with JSON logs at Trace, makes it handle secrets, and
 * searches everything it wrote. The order matters: requests and a room with two players come
 * first, then SIGTERM, then the players' messages, and last the captured output. The log has to
 * show the refusals and the stop while holding no install secret, token or password.
 */
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Miravendol.Contracts.Backend;
using Miravendol.Contracts.Rooms;
using Miravendol.Server.Accounts;
using Miravendol.Server.Tests.Rooms;
using Miravendol.Server.Tests.Support;

namespace Miravendol.Server.Tests.Operations;

/// <summary>
/// The server as an operator runs it: its own process, JSON console logs at the chattiest level, stopped with SIGTERM.
/// </summary>
[Collection(Rooms.ClusterNodes.Name)]
public sealed class OperatorLogTests
{
    [Fact]
    public async Task Json_logs_carry_the_refusals_and_the_stop_but_no_secret_and_SIGTERM_tells_room_players_why()
    {
        // The rate limit is turned off so that it cannot refuse a request. In the logging names
        // "__" stands for the ":" of a configuration key.
        await using var server = await ServerProcess.StartAsync(
            new Dictionary<string, string> { ["RateLimitPerMinute"] = "0" },
            new Dictionary<string, string>
            {
                ["Logging__Console__FormatterName"] = "json",
                ["Logging__LogLevel__Default"] = "Trace",
                ["Logging__LogLevel__Microsoft.AspNetCore"] = "Trace",
            });
        using var http = new HttpClient { BaseAddress = server.BaseAddress };

        using var registered = await http.PostAsync(BackendPaths.Registration.TrimStart('/'), Form.Progress().ToContent());
        var id = long.Parse(await registered.Content.ReadAsStringAsync());
        // The body carries the new id and a header the install secret. Three updates follow: one
        // valid, one whose secret has its last two characters replaced, and one whose user_id is
        // not a number.
        var secret = registered.Headers.GetValues(BackendHeaders.InstallSecret).Single();
        (await http.PostAsync(BackendPaths.ProgressUpdate.TrimStart('/'), Form.Update(id, secret).ToContent())).Dispose();
        (await http.PostAsync(BackendPaths.ProgressUpdate.TrimStart('/'), Form.Update(id, secret[..^2] + "zz").ToContent())).Dispose();
        (await http.PostAsync(BackendPaths.ProgressUpdate.TrimStart('/'), new Form(("user_id", "x")).ToContent())).Dispose();

        // Unlike any text the server would log by itself, so a match in the output can only be a
        // leak.
        const string password = "Unmistakable-Pa55word";
        using var created = await http.PostAsync(AccountPaths.Create.TrimStart('/'), Json(new JsonObject { ["name"] = "Sara_1", ["password"] = password }));
        var token = (string)JsonNode.Parse(await created.Content.ReadAsStringAsync())!["token"]!;
        // Sends the token back as a bearer header, giving request logging at Trace a chance to
        // write it out.
        using (var check = new HttpRequestMessage(HttpMethod.Post, AccountPaths.Token.TrimStart('/')) { Content = Json([]) })
        {
            check.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
            (await http.SendAsync(check)).Dispose();
        }

        await using var room = await RawRoom.OpenAsync(server.BaseAddress);
        await RawRoom.CallAcrossAsync(room.Creator, room.Joiner, "Score");

        // The process has ended before its output is read, so the lines about stopping are in it;
        // 0 means that it stopped in order.
        Assert.Equal(0, await server.TerminateAsync(TimeSpan.FromSeconds(30)));

        foreach (var player in new[] { room.Creator, room.Joiner })
        {
            // Read after the process is gone: the notice was sent before the connection closed and
            // waits on the client's side.
            var told = await player.NextCallAsync(RoomClientMethods.Disconnecting);
            Assert.Equal(RoomDisconnectCauses.ServerShuttingDown, (string?)told["arguments"]![0]);
            await player.Closed.WaitAsync(TimeSpan.FromSeconds(10));
        }
        var lines = server.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Each line must parse as a JSON object; one stray plain line fails the test here.
        var events = lines.Select(l => JsonNode.Parse(l)!.AsObject()).ToList();
        Assert.Contains(events, e => (string?)e["Message"] == $"{BackendPaths.ProgressUpdate}: install secret refused for player {id} from 127.0.0.1");
        // Of the three updates only the malformed one may log this event, and the entry names the
        // field.
        Assert.Single(events, e => (int?)e["EventId"] == 1102 && ((string?)e["Message"])!.Contains("invalid field user_id"));
        Assert.Contains(events, e => ((string?)e["Message"])?.StartsWith("Stopping: telling 2 connected players", StringComparison.Ordinal) == true);
        // Shows that the framework's own chatty categories really were on; otherwise the search
        // below could pass because little was logged.
        Assert.Contains(events, e => (string?)e["Category"] == "Microsoft.AspNetCore.SignalR.HubConnectionHandler");
        // The wrong secret is searched for too, since it is nearly the real one. Whole raw lines
        // are searched, so fields other than Message are covered.
        foreach (var hidden in new[] { secret, secret[..^2] + "zz", token, password })
            Assert.DoesNotContain(lines, l => l.Contains(hidden, StringComparison.Ordinal));
    }

    private static StringContent Json(JsonObject body) => new(body.ToJsonString(), Encoding.UTF8, "application/json");
}
