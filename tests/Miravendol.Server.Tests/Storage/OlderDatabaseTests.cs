/*
 * Builds a database as an earlier schema left it, then starts the current server on it and checks
 * names, scores and sign-in over HTTP. EmptyDatabaseAsync, from the derived class, gives an open
 * connection, the options that point the server at the same database, and the clean-up. The order
 * matters: old migrations, then rows, then closing the connection, then the server. The expected
 * ids 1 and 2 rest on the rows being the first two inserted in each table.
 */
using System.Data.Common;
using System.Net;
using Miravendol.Contracts.Backend;
using Miravendol.Server.Accounts;
using Miravendol.Server.Backend;
using Miravendol.Server.Storage;
using Miravendol.Server.Tests.Accounts;
using Miravendol.Server.Tests.Support;

namespace Miravendol.Server.Tests.Storage;

/// <summary>
/// A database written before names were folded and duel points refereed: lookalike players and accounts
/// made back then keep working, the older of each pair holds the name, and nobody new can take it.
/// </summary>
public abstract class OlderDatabaseTests
{
    /// <summary>
    /// Picks the migration lists, so it must match the database that EmptyDatabaseAsync opens.
    /// </summary>
    protected abstract bool Postgres { get; }

    /// <summary>A connection to an empty database, and what the server is started with to use it.</summary>
    protected abstract Task<(DbConnection Connection, Func<string, ServerOptions> Options, Func<Task> CleanUp)> EmptyDatabaseAsync();

    [DatabaseFact]
    public async Task Lookalike_players_and_accounts_of_an_older_database_keep_working()
    {
        var (connection, options, cleanUp) = await EmptyDatabaseAsync();
        try
        {
            // One secret is stored for both players, so the Rename helper below can act for
            // either.
            var secret = InstallSecret.Create();
            var passwords = new AccountPasswords();
            await using (connection)
            {
                var players = Postgres ? PostgresMigrations.All : SqliteMigrations.All;
                // Only the first two player migrations and the first account migration run here,
                // which leaves the tables without what later migrations add.
                await SchemaMigrator.ApplyAsync(connection, players.Take(2).ToList(), NoLock, 0, CancellationToken.None);
                await SchemaMigrator.ApplyAsync(connection, AccountMigrations.For(Postgres).Take(1).ToList(), NoLock, 0, CancellationToken.None, AccountMigrations.Ledger);
                // Two players that look alike, one of them with 500 duel points the old server took on trust.
                foreach (var (name, score) in new[] { ("علی", 170), ("علي", 670) })
                {
                    await ExecuteAsync(connection,
                        "INSERT INTO players (secret_hash, coin, world, level, adverts_watched, gift_100, gift_count, market, purchase_count, " +
                        "app_version, avatar, name, score, created_at, updated_at) VALUES (@hash, 170, 0, 0, 0, 0, 0, 'cafebazaar', 0, '1.6', 1, @name, @score, 0, 0)",
                        ("@hash", InstallSecret.Hash(secret)), ("@name", name), ("@score", score));
                }
                // Lower-casing gives sara and, in full-width letters, ｓａｒａ: two different keys, so
                // the two accounts do not clash in the old table.
                foreach (var (name, password) in new[] { ("Sara", "older-1"), ("Ｓａｒａ", "younger-1") })
                {
                    await ExecuteAsync(connection, "INSERT INTO accounts (name, name_key, password_hash, created_at) VALUES (@name, @key, @hash, 0)",
                        ("@name", name), ("@key", name.ToLowerInvariant()), ("@hash", passwords.Hash(password)));
                }
            }

            // Despite its name, StartSqliteAsync serves both databases here, because the options
            // decide which one the server opens.
            await using var backend = await TestBackend.StartSqliteAsync(options);
            Form Rename(long id, string name) => new(("user_id", id.ToString()), ("userName2", name), ("install_secret", secret));

            // The younger lookalike keeps its name; the older holds it against a newcomer and the younger.
            var newcomer = await backend.PostAsync(BackendPaths.Registration, Form.Progress(name: "علی"));
            // A registration is not refused over a held name; the newcomer is stored under another
            // one.
            Assert.NotEqual("علی", Assert.Single(await backend.Server.Admin.ListPlayersAsync(10), r => r.Id == long.Parse(newcomer.Body)).Name);
            var younger = await backend.PostAsync(BackendPaths.NameChange, Rename(2, "علی"));
            Assert.Equal((HttpStatusCode.Conflict, BackendRefusals.NameTaken), (younger.Status, younger.Body));
            // The holder may take the other spelling, even though row 2 is stored with exactly
            // that text.
            Assert.Equal("1", (await backend.PostAsync(BackendPaths.NameChange, Rename(1, "علي"))).Body);
            // The next progress update puts the row's score back to what the progress gives.
            Assert.Equal("2", (await backend.PostAsync(BackendPaths.ProgressUpdate, Form.Update(2, secret, name: "علي"))).Body);
            Assert.Equal(170, Assert.Single(await backend.Server.Admin.ListPlayersAsync(10), r => r.Id == 2).Score);

            using var http = new HttpClient { BaseAddress = backend.Server.BaseAddress };
            foreach (var (typed, password, id) in new[] { ("Sara", "older-1", 1L), ("ｓａｒａ", "younger-1", 2L) })
            {
                using var reply = await http.PostAsync("accounts/sign-in", new StringContent(AccountServer.Credentials(typed, password).ToJsonString(), System.Text.Encoding.UTF8, "application/json"));
                var body = System.Text.Json.Nodes.JsonNode.Parse(await reply.Content.ReadAsStringAsync())!;
                Assert.True(reply.StatusCode == HttpStatusCode.OK && (long)body["accountId"]! == id, $"{typed} signed in as {body}");
            }
            // SARA lowers to sara, the key the first account already holds, so it cannot be
            // created.
            using var create = await http.PostAsync("accounts/create", new StringContent(AccountServer.Credentials("SARA", "third-1").ToJsonString(), System.Text.Encoding.UTF8, "application/json"));
            Assert.Equal(HttpStatusCode.Conflict, create.StatusCode);
        }
        finally
        {
            // Runs after the backend is disposed, since its scope ends inside the try, so the
            // server no longer uses the database.
            await cleanUp();
        }
    }

    /// <summary>
    /// Fills the migrator's lock argument without locking: nothing else uses this new database yet,
    /// so there is nobody to keep out.
    /// </summary>
    private static Task NoLock(DbConnection connection, DbTransaction transaction, CancellationToken cancellationToken) => Task.CompletedTask;

    private static async Task ExecuteAsync(DbConnection connection, string sql, params (string Name, object Value)[] values)
    {
        await using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in values)
            DbLease.Bind(command, name, value);
        await command.ExecuteNonQueryAsync();
    }
}
