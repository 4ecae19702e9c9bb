/*
 * Measures two leaderboard endpoints against a server started inside this process. RunAsync takes
 * its own option out of the arguments, lets LoadRunSettings parse the rest, prepares storage,
 * starts the server and seeds players directly through its store. It then drives each endpoint
 * through PostRun, once to warm up and once for the figures. The temporary folder and schema are
 * removed at the end even when the run throws.
 */
using Microsoft.Extensions.DependencyInjection;
using Miravendol.Contracts.Backend;
using System.Diagnostics;
using System.Globalization;
using Miravendol.Server;
using Miravendol.Server.Backend;
using Miravendol.Server.Storage;

namespace Miravendol.LoadRun;

/// <summary>
/// The "leaderboard" mode: starts a server on a throw-away database (a temporary SQLite file, or a
/// fresh schema of the PostgreSQL named by --connection-string), seeds --players made-up players, then
/// loads "my place" for random players and the best-100 list, each for --seconds, and prints requests
/// per second and latency for both.
/// </summary>
internal static class LeaderboardRun
{
    /// <summary>
    /// Shared by all seeded players: the store receives its hash, while the requests send the plain
    /// text.
    /// </summary>
    private const string Secret = "leaderboard-load-run";

    public static async Task<int> RunAsync(string[] args)
    {
        // Must come before Parse, which throws on an option it does not know.
        var connectionString = TakeOption(ref args, "--connection-string");
        var settings = LoadRunSettings.Parse(args);
        var folder = Path.Combine(Path.GetTempPath(), "miravendol-loadrun", Guid.NewGuid().ToString("N"));
        var schema = connectionString is null ? null : "loadrun_" + Guid.NewGuid().ToString("N");
        // From here on the connection string points inside the new schema. This runs before the
        // try block, so a failed creation leads to no attempt to drop the schema.
        if (schema is not null)
            connectionString = await PostgresSchema.CreateAsync(connectionString!, schema);
        try
        {
            // Declared inside the try block so that the server is disposed before the finally
            // block deletes its storage.
            await using var server = await MiravendolServer.StartAsync(new ServerOptions
            {
                DataFolder = folder,
                ConnectionString = connectionString,
                RateLimitPerMinute = 0,
            });
            var store = (SqlPlayerStore)server.Services.GetRequiredService<IPlayerStore>();
            var seeding = Stopwatch.StartNew();
            await store.SeedAsync(settings.Players, InstallSecret.Hash(Secret));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{(schema is null ? "SQLite" : "PostgreSQL")}: {settings.Players} players seeded in {seeding.Elapsed.TotalSeconds:F1} s"));

            using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = settings.Concurrency, UseProxy = false })
            {
                BaseAddress = server.BaseAddress,
            };
            var players = settings.Players;
            // Spreads requests over ids 1 to players in a repeatable way: with 1000 players,
            // request 1 asks for id 920 and request 2 for id 839. The cast to long matters because
            // n * 7919 overflows an int once n passes 271,181.
            HttpContent MyPlace(int n) => new FormUrlEncodedContent([
                new("user_id", ((long)n * 7919 % players + 1).ToString(CultureInfo.InvariantCulture)),
                new("install_secret", Secret)]);
            HttpContent List(int n) => new FormUrlEncodedContent([new("avatar", "1"), new("userName2", "بازیکن"), new("score", "170")]);

            var failed = 0;
            foreach (var (name, path, form) in new (string, string, Func<int, HttpContent>)[]
                     {
                         ("my place", BackendPaths.MyPlace, MyPlace),
                         ("leaderboard", BackendPaths.LeaderboardList, List),
                     })
            {
                // A warm-up of at most two seconds; its result is dropped, so its failures do not
                // affect the exit code.
                await PostRun.RunAsync(http, path, form, settings with { Duration = TimeSpan.FromSeconds(2) });
                var result = await PostRun.RunAsync(http, path, form, settings);
                failed += result.Failed;
                Console.WriteLine(result.Describe(name));
            }
            return failed == 0 ? 0 : 1;
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
            if (schema is not null)
                await PostgresSchema.DropAsync(connectionString!, schema);
        }
    }

    /// <summary>
    /// Returns the value after the name and removes both from args. From "--players 50
    /// --connection-string X" it returns X and leaves "--players 50". When the name is absent or
    /// nothing follows it, the result is null and args stays as it was.
    /// </summary>
    private static string? TakeOption(ref string[] args, string name)
    {
        var at = Array.IndexOf(args, name);
        if (at < 0 || at + 1 >= args.Length)
            return null;
        var value = args[at + 1];
        args = [.. args[..at], .. args[(at + 2)..]];
        return value;
    }
}
