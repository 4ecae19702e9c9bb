/*
 * Checks where an install secret may appear, using a real SQLite file and a captured log. The
 * first test reads the stored hash through its own connection, then stops the backend and searches
 * the raw files for the secret. The second sends accepted and refused requests and searches the
 * text of the captured events.
 */
using Miravendol.Contracts.Backend;
using System.Net;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using Miravendol.Server.Backend;
using Miravendol.Server.Tests.Support;

namespace Miravendol.Server.Tests.Backend;

/// <summary>The install secret is kept only as a hash and never written to the log.</summary>
public sealed class InstallSecretTests
{
    [Fact]
    public async Task The_database_holds_only_the_hash_of_each_secret()
    {
        // The test makes the folder itself, so the files are still there to search after the
        // backend has been disposed.
        var folder = TempFolder.Create();
        try
        {
            string secret;
            await using (var backend = await TestBackend.StartSqliteAsync(dataFolder: folder))
            {
                (_, secret) = await backend.RegisterAsync();

                // Pooling is off so that disposing the connection really closes the file; a pooled
                // one could hold it open during the search and the delete.
                await using var db = new SqliteConnection($"Data Source={Path.Combine(folder, "backend.db")};Mode=ReadOnly;Pooling=False");
                await db.OpenAsync();
                await using var query = db.CreateCommand();
                query.CommandText = "SELECT secret_hash FROM players";
                // Reads the first row only, which is enough because a single player has been
                // registered.
                var stored = (byte[])(await query.ExecuteScalarAsync())!;
                Assert.Equal(SHA256.HashData(Encoding.UTF8.GetBytes(secret)), stored);
            }

            var secretBytes = Encoding.UTF8.GetBytes(secret);
            // Runs after the block above has disposed the backend, and covers every file directly
            // in the folder, not just the database. IndexOf gives -1 when the bytes are absent.
            foreach (var file in Directory.GetFiles(folder))
                Assert.True(File.ReadAllBytes(file).AsSpan().IndexOf(secretBytes) < 0, $"{Path.GetFileName(file)} holds the secret");
        }
        finally
        {
            TempFolder.Delete(folder);
        }
    }

    [Fact]
    public async Task No_log_event_carries_the_secret_while_refusals_are_logged()
    {
        var logs = new CapturingLoggerProvider();
        // Trace level lets the most detailed events through, so the search below covers them too.
        await using var backend = await TestBackend.StartSqliteAsync(logging: l => l.AddProvider(logs).SetMinimumLevel(LogLevel.Trace));
        var (id, secret) = await backend.RegisterAsync();

        await backend.PostAsync(BackendPaths.ProgressUpdate, Form.Update(id, secret));
        await backend.PostAsync(BackendPaths.ProgressUpdate, Form.Update(id, secret + "x"));
        await backend.PostAsync(BackendPaths.NameChange, new Form(("user_id", id.ToString()), ("userName2", "آوا"), ("install_secret", secret)));
        await backend.PostAsync(BackendPaths.LeaderboardRegistration, new Form(("user_id", id.ToString()), ("avatar", "9"), ("userName2", "آوا"), ("score", "1"), ("install_secret", secret)));

        var events = logs.Events;
        // These two matches show that logging was captured at all; on an empty list the last
        // assertion would pass without proving anything.
        Assert.Contains(events, e => e.Level == LogLevel.Information && e.Text.Contains($"Player {id} registered"));
        Assert.Contains(events, e => e.Level == LogLevel.Warning && e.Text.Contains($"install secret refused for player {id}"));
        // The first 20 characters also catch a shortened secret, and the refused one with "x"
        // added, since it starts the same way.
        Assert.DoesNotContain(events, e => e.Text.Contains(secret[..20]));
    }
}
