/*
 * Checks that the server's acknowledged writes are durable by killing its process again and again
 * while clients write to it. Each round starts the server on the same folder and port, runs one
 * updating worker per player and one that registers new players, kills the process in the middle
 * and waits for the workers to end. The workers note a write only after its full answer has
 * arrived. After the last kill the database is opened directly and compared with those notes.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Miravendol.Contracts.Backend;
using Miravendol.Server.Storage;
using Miravendol.Server.Tests.Support;
using Xunit.Abstractions;

namespace Miravendol.Server.Tests.Storage;

/// <summary>
/// Runs the real server as its own process, writes to it from many clients at once and kills it with
/// SIGKILL at a moment drawn from the seed; after each restart every write it acknowledged must still
/// be there. MIRAVENDOL_SERVER_KILL_SEED replays a run, MIRAVENDOL_SERVER_KILLS makes it longer.
/// </summary>
public sealed class ServerKillTests(ITestOutputHelper output)
{
    private const int Players = 40;

    [Fact]
    public async Task Every_acknowledged_write_survives_a_kill_of_the_server()
    {
        if (OperatingSystem.IsWindows()) return; // Process.Kill is not SIGKILL there
        // A missing or unreadable variable falls back to the clock. The seed fixes the delays
        // before the kills, while the interleaving of the requests is still up to the scheduler.
        var seed = int.TryParse(Environment.GetEnvironmentVariable("MIRAVENDOL_SERVER_KILL_SEED"), out var given) ? given : Environment.TickCount;
        var kills = int.TryParse(Environment.GetEnvironmentVariable("MIRAVENDOL_SERVER_KILLS"), out var count) ? count : 3;
        output.WriteLine($"seed {seed} (replay with MIRAVENDOL_SERVER_KILL_SEED={seed})");
        var random = new Random(seed);
        var folder = TempFolder.Create();
        // Picked once for all rounds, because the HttpClient keeps the same base address
        // throughout.
        var port = FreePort.Pick();
        using var http = new HttpClient { BaseAddress = new Uri($"http://127.0.0.1:{port}/"), Timeout = TimeSpan.FromSeconds(5) };
        var players = new List<(long Id, string Secret)>();
        // The highest coin value acknowledged for each player. It lives across the rounds, so a
        // write lost in a later restart is noticed too.
        var acknowledgedCoins = new ConcurrentDictionary<long, int>();
        var acknowledgedRegistrations = new ConcurrentBag<long>();
        long writes = 0;
        try
        {
            for (var round = 0; round < kills; round++)
            {
                using var server = await StartAsync(folder, port);
                // The players are registered in the first round only; later rounds go on with the
                // rows that survived. These registrations are not counted in writes.
                if (players.Count == 0)
                {
                    for (var i = 0; i < Players; i++)
                        players.Add(await RegisterAsync(http) ?? throw new InvalidOperationException("registration failed"));
                }

                using var stop = new CancellationTokenSource();
                var workers = players.Select(p => Task.Run(() => UpdateUntilStoppedAsync(http, p, acknowledgedCoins, () => Interlocked.Increment(ref writes), stop.Token)))
                    .Append(Task.Run(async () =>
                    {
                        while (!stop.IsCancellationRequested)
                        {
                            if (await RegisterAsync(http) is { } registered)
                            {
                                acknowledgedRegistrations.Add(registered.Id);
                                Interlocked.Increment(ref writes);
                            }
                        }
                    }))
                    .ToList();

                // Between 300 and 1,499 milliseconds, as the upper bound of Next is exclusive.
                await Task.Delay(random.Next(300, 1500));
                // The kill comes before the cancellation so that it hits requests in flight. The
                // workers are awaited last, so the notes are complete before the next round or the
                // final check reads them.
                server.Kill();
                await server.WaitForExitAsync();
                await stop.CancelAsync();
                await Task.WhenAll(workers);
            }

            // Whatever the server said it stored, it has.
            await using var store = await PlayerStoreFactory.OpenAsync(PlayerStoreFactory.SqliteIn(folder), TimeProvider.System);
            var rows = (await store.ListPlayersAsync(1_000_000)).ToDictionary(r => r.Id);
            // A row may be ahead of the notes, since an update can be stored and its answer cut
            // off. With 57 acknowledged, 58 in the row is fine, while 56 or a missing row counts
            // as lost.
            var lostUpdates = acknowledgedCoins.Count(a => !rows.TryGetValue(a.Key, out var row) || row.Coin < a.Value);
            var lostRegistrations = acknowledgedRegistrations.Count(id => !rows.ContainsKey(id));
            output.WriteLine($"{kills} kills, {Interlocked.Read(ref writes)} acknowledged writes, {lostUpdates + lostRegistrations} lost");
            // Guards against a run that passes because hardly anything was written: with three
            // kills there must be more than 120 acknowledged writes.
            Assert.True(Interlocked.Read(ref writes) > kills * Players, "too few writes were acknowledged to tell anything");
            Assert.Equal((0, 0), (lostUpdates, lostRegistrations));
        }
        finally
        {
            TempFolder.Delete(folder);
        }
    }

    // One client per player, one update at a time, each with one coin more than the last.
    private static async Task UpdateUntilStoppedAsync(HttpClient http, (long Id, string Secret) player, ConcurrentDictionary<long, int> acknowledged,
        Action counted, CancellationToken stop)
    {
        // Starts above the last acknowledged value, so a new round cannot itself lower the row
        // below what the check expects.
        var coin = acknowledged.GetValueOrDefault(player.Id) + 1;
        while (!stop.IsCancellationRequested)
        {
            try
            {
                // The stop token is not passed on, so a request already sent runs to its answer,
                // its failure or the client's timeout of five seconds.
                using var reply = await http.PostAsync(BackendPaths.ProgressUpdate.TrimStart('/'), Form.Update(player.Id, player.Secret, coin: coin).ToContent(), CancellationToken.None);
                // Only status 200 with the player's own id is an acknowledgement; any other answer
                // is not recorded.
                if (reply.StatusCode == HttpStatusCode.OK && await reply.Content.ReadAsStringAsync() == player.Id.ToString(CultureInfo.InvariantCulture))
                {
                    acknowledged[player.Id] = coin;
                    counted();
                }
            }
            catch (Exception e) when (ServerGone(e))
            {
                // The server is gone; nothing was acknowledged.
            }
            // Goes up after a failure too, as the failed update may have been stored all the same.
            coin++;
        }
    }

    /// <summary>
    /// Returns null both for a refusal and for a server that is gone. The registering worker simply
    /// tries again, while the setup of the players treats null as an error.
    /// </summary>
    private static async Task<(long Id, string Secret)?> RegisterAsync(HttpClient http)
    {
        try
        {
            using var reply = await http.PostAsync(BackendPaths.Registration.TrimStart('/'), Form.Progress().ToContent());
            if (reply.StatusCode != HttpStatusCode.OK)
                return null;
            // A reply without exactly one secret header throws an exception that the catch below
            // does not take, so it fails the test.
            return (long.Parse(await reply.Content.ReadAsStringAsync(), CultureInfo.InvariantCulture), reply.Headers.GetValues("X-Install-Secret").Single());
        }
        catch (Exception e) when (ServerGone(e))
        {
            return null;
        }
    }

    // A request cut off by the kill. A connection the kill cuts while it is being opened can surface as the bare
    // socket error rather than wrapped in an HttpRequestException.
    private static bool ServerGone(Exception e) => e is HttpRequestException or TaskCanceledException or SocketException;

    private static async Task<Process> StartAsync(string folder, int port)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Miravendol.Server.dll"));
        foreach (var arg in new[] { "serve", "--host", "127.0.0.1", "--port", port.ToString(CultureInfo.InvariantCulture), "--data-folder", folder })
            start.ArgumentList.Add(arg);
        start.Environment["Miravendol__RateLimitPerMinute"] = "0";
        start.Environment["Logging__LogLevel__Default"] = "Warning";
        var process = Process.Start(start) ?? throw new InvalidOperationException("could not start the server");
        // The output is read and thrown away, because a redirected pipe that nobody empties can
        // fill up and block the server.
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var waited = Stopwatch.StartNew();
        while (!await MiravendolServer.IsServingAsync(new Uri($"http://127.0.0.1:{port}/"), TimeSpan.FromSeconds(1)))
        {
            // A process that has already exited ends the wait at once. Its exit code may only be
            // read in that case, so -1 stands for one that is still running after 30 seconds.
            if (process.HasExited || waited.Elapsed > TimeSpan.FromSeconds(30))
                throw new InvalidOperationException($"the server did not start (exit {(process.HasExited ? process.ExitCode : -1)})");
            await Task.Delay(50);
        }
        return process;
    }
}
