/*
 * Times two read queries of a player store against real databases. Setup creates a private SQLite
 * folder or PostgreSQL schema, opens the store there and seeds it, so that work stays out of the
 * measured time. It also leaves in _cleanUp the action that removes that place, which Cleanup runs
 * last.
 */
using BenchmarkDotNet.Attributes;
using Miravendol.Server.Storage;
using Npgsql;

namespace Miravendol.Benchmarks.Server;

/// <summary>
/// "My place" (a player's rank) and the leaderboard's best 100 with a thousand and with a million
/// players, on SQLite and, when MIRAVENDOL_TEST_POSTGRES names a server, on PostgreSQL.
/// </summary>
[MemoryDiagnoser]
public class RankBenchmarks
{
    private static readonly byte[] Secret = new byte[32];

    private IPlayerStore _store = null!;
    private Func<Task> _cleanUp = () => Task.CompletedTask;
    /// <summary>
    /// Zero-based position of the last player asked for. The step 7919 shares no factor with 1,000
    /// or 1,000,000, so all positions come up before one repeats: with 1,000 players, 919, then
    /// 838.
    /// </summary>
    private int _next;

    [Params(1_000, 1_000_000)]
    public int Players { get; set; }

    [ParamsSource(nameof(Databases))]
    public string Database { get; set; } = "sqlite";

    public static IEnumerable<string> Databases() =>
        Environment.GetEnvironmentVariable("MIRAVENDOL_TEST_POSTGRES") is { Length: > 0 } ? ["sqlite", "postgres"] : ["sqlite"];

    [GlobalSetup]
    public async Task Setup()
    {
        string connectionString;
        if (Database == "postgres")
        {
            var server = Environment.GetEnvironmentVariable("MIRAVENDOL_TEST_POSTGRES")!;
            var schema = "bench_" + Guid.NewGuid().ToString("N");
            // The name is put into the SQL text because an identifier cannot be a parameter; the
            // prefix and hex digits need no quoting.
            await ExecuteAsync(server, $"CREATE SCHEMA {schema}");
            connectionString = new NpgsqlConnectionStringBuilder(server) { SearchPath = schema }.ToString();
            _cleanUp = () => ExecuteAsync(server, $"DROP SCHEMA {schema} CASCADE");
        }
        else
        {
            var folder = BenchmarkFolder.Create("ranks");
            connectionString = PlayerStoreFactory.SqliteIn(folder);
            _cleanUp = () =>
            {
                Directory.Delete(folder, recursive: true);
                return Task.CompletedTask;
            };
        }
        _store = await PlayerStoreFactory.OpenAsync(connectionString, TimeProvider.System);
        // SeedAsync is called on the concrete type, so a store of another type fails here with an
        // InvalidCastException.
        await ((SqlPlayerStore)_store).SeedAsync(Players, Secret);
        if (Database == "postgres")
            await ExecuteAsync(connectionString, "ANALYZE");
    }

    [GlobalCleanup]
    public async Task Cleanup()
    {
        // The store is closed before its folder or schema is removed from under it.
        await _store.DisposeAsync();
        await _cleanUp();
    }

    [Benchmark]
    public async Task<long> MyPlace()
    {
        // Players all over the board, the same ones in every run.
        _next = (_next + 7919) % Players;
        // The position runs from 0 to Players - 1, so adding one gives ids 1 to Players.
        var (_, place) = await _store.GetPlaceAsync(_next + 1, Secret);
        return place!.Place;
    }

    [Benchmark]
    public async Task<int> Leaderboard() => (await _store.GetTopAsync(100)).Count;

    private static async Task ExecuteAsync(string connectionString, string sql)
    {
        await using var connection = new NpgsqlConnection(connectionString);
        await connection.OpenAsync();
        await using var command = new NpgsqlCommand(sql, connection);
        await command.ExecuteNonQueryAsync();
    }
}
