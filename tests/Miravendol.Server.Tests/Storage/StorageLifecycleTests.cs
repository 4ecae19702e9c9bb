/*
 * Checks on real SQLite-backed servers that stored data outlives a restart and that parallel
 * writes are kept. The restart test runs two servers in turn on one folder, then opens the
 * database file directly to inspect its migrations table and journal mode. The concurrency test
 * posts overlapping updates over HTTP and reads the outcome through the server's admin interface.
 */
using Miravendol.Contracts.Backend;
using System.Net;
using Microsoft.Data.Sqlite;
using Miravendol.Server.Backend;
using Miravendol.Server.Tests.Support;

namespace Miravendol.Server.Tests.Storage;

public sealed class StorageLifecycleTests
{
    [Fact]
    public async Task A_restarted_server_keeps_its_players_and_migrates_only_once()
    {
        var folder = TempFolder.Create();
        try
        {
            long id;
            string secret;
            // Passing the folder in keeps it when this server is disposed, so the second one finds
            // the same database.
            await using (var first = await TestBackend.StartSqliteAsync(dataFolder: folder))
                (id, secret) = await first.RegisterAsync();
            // A clean stop checkpoints the log back into the database file.
            Assert.Equal(["backend.db"], Directory.GetFiles(folder).Select(Path.GetFileName));

            await using (var second = await TestBackend.StartSqliteAsync(dataFolder: folder))
            {
                var update = await second.PostAsync(BackendPaths.ProgressUpdate, Form.Update(id, secret, coin: 900));
                // A larger id shows that numbering carries on from the stored players.
                var (next, _) = await second.RegisterAsync();
                Assert.Equal(id.ToString(), update.Body);
                Assert.True(next > id);
            }

            // Without pooling, disposing the connection really closes the file, so the folder can
            // be deleted afterwards.
            await using var db = new SqliteConnection($"Data Source={Path.Combine(folder, "backend.db")};Pooling=False");
            await db.OpenAsync();
            await using var query = db.CreateCommand();
            query.CommandText = "SELECT COUNT(*), MAX(version) FROM schema_migrations; PRAGMA journal_mode;";
            await using var reader = await query.ExecuteReaderAsync();
            await reader.ReadAsync();
            var steps = (long)Miravendol.Server.Storage.SqliteMigrations.All.Count;
            // Row count and highest version must both equal the number of migrations; a step
            // recorded again would raise the count.
            Assert.Equal((steps, steps), (reader.GetInt64(0), reader.GetInt64(1)));
            await reader.NextResultAsync();
            await reader.ReadAsync();
            Assert.Equal("wal", reader.GetString(0));
        }
        finally
        {
            TempFolder.Delete(folder);
        }
    }

    [Fact]
    public async Task Concurrent_updates_from_many_players_all_land()
    {
        await using var backend = await TestBackend.StartSqliteAsync();
        var players = new List<(long Id, string Secret)>();
        for (var i = 0; i < 20; i++)
            players.Add(await backend.RegisterAsync());

        var replies = await Task.WhenAll(Enumerable.Range(0, 400).Select(n =>
        {
            // Player 7 gets n = 7, 27, ... 387, so its scores are 1007 to 1387 and (score - 1000)
            // % 20 gives 7 back.
            var (id, secret) = players[n % players.Count];
            // Coins peak at 1399, below the 3000 cap in Form.Score, so each score equals its
            // coins.
            return backend.PostAsync(BackendPaths.ProgressUpdate, Form.Update(id, secret, coin: 1000 + n));
        }));

        Assert.All(replies, r => Assert.Equal(HttpStatusCode.OK, r.Status));
        var rows = await backend.Server.Admin.ListPlayersAsync(100);
        Assert.Equal(20, rows.Count);
        // Each player's last write is one of the scores sent for it.
        Assert.All(rows, r => Assert.Equal((r.Score - 1000) % 20, players.FindIndex(p => p.Id == r.Id)));
    }
}
