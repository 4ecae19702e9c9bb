/*
 * Runs the older-database test on a SQLite file in a temporary folder.
 */
using System.Data.Common;
using Microsoft.Data.Sqlite;
using Miravendol.Server.Tests.Support;

namespace Miravendol.Server.Tests.Storage;

public sealed class SqliteOlderDatabaseTests : OlderDatabaseTests
{
    protected override bool Postgres => false;

    protected override async Task<(DbConnection Connection, Func<string, ServerOptions> Options, Func<Task> CleanUp)> EmptyDatabaseAsync()
    {
        var folder = TempFolder.Create();
        // Without pooling, closing the connection releases the file, so the folder can be deleted
        // later.
        var connection = new SqliteConnection($"Data Source={Path.Combine(folder, "backend.db")};Pooling=False");
        await connection.OpenAsync();
        // Ignores the folder it is offered, because the prepared file lies in this one.
        return (connection, _ => new ServerOptions { DataFolder = folder, RateLimitPerMinute = 0 }, () =>
        {
            TempFolder.Delete(folder);
            return Task.CompletedTask;
        });
    }
}
