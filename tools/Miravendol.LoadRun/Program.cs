using System.Diagnostics;
using System.Globalization;
using Miravendol.LoadRun;
using Miravendol.Server;

// Pushes progress updates at a Miravendol server on loopback and prints requests per second and latency.
// Without --url it starts its own server on a temporary SQLite file.
// Options: --requests N --seconds S --concurrency C --players P --url http://127.0.0.1:5280/
// "rooms" runs duels against the room service instead (see Rooms/RoomsLoadRun.cs).
if (args is ["rooms", .. var roomArgs])
    return await Miravendol.LoadRun.Rooms.RoomsLoadRun.RunAsync(roomArgs);
// "leaderboard --players N --seconds S [--connection-string Host=…]" loads the leaderboard's endpoints.
// "leaderboard" seeds many players and loads my place and the best-100 list instead (see LeaderboardRun).
if (args is ["leaderboard", ..])
    return await LeaderboardRun.RunAsync(args[1..]);

var settings = LoadRunSettings.Parse(args);
var folder = Path.Combine(Path.GetTempPath(), "miravendol-loadrun", Guid.NewGuid().ToString("N"));
RunningServer? server = null;
try
{
    var target = settings.Target;
    if (target is null)
    {
        server = await MiravendolServer.StartAsync(new ServerOptions { DataFolder = folder, RateLimitPerMinute = 0 });
        target = server.BaseAddress;
    }

    using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = settings.Concurrency, UseProxy = false })
    {
        BaseAddress = target,
    };
    var client = new UpdateClient(http);
    Console.WriteLine($"Target {target}, {settings.Concurrency} connections, {settings.Players} players");

    var players = await client.RegisterAsync(settings.Players);
    await UpdateRun.RunAsync(client, players, settings with { Requests = 5_000, Duration = TimeSpan.FromSeconds(3) });

    var result = await UpdateRun.RunAsync(client, players, settings);
    var latencies = result.Latencies;
    Array.Sort(latencies);
    double Ms(double ticks) => ticks * 1000.0 / Stopwatch.Frequency;
    double Percentile(double p) => latencies.Length == 0 ? 0 : Ms(latencies[Math.Min(latencies.Length - 1, (int)(p * latencies.Length))]);

    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{result.Completed} updates in {result.Elapsed.TotalSeconds:F2} s, {result.Failed} failed"));
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{result.Completed / result.Elapsed.TotalSeconds:F0} requests/s; latency p50 {Percentile(0.50):F2} ms, p99 {Percentile(0.99):F2} ms, max {Percentile(1):F2} ms"));
    return result.Failed == 0 ? 0 : 1;
}
finally
{
    if (server is not null)
        await server.DisposeAsync();
    if (Directory.Exists(folder))
        Directory.Delete(folder, recursive: true);
}
