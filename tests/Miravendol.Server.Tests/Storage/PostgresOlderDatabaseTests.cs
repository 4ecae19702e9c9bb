/*
 * Runs the older-database test on PostgreSQL in a newly created schema, whose connection string
 * goes to both the test's own connection and the server, so that they see the same tables.
 */
using System.Data.Common;
using Miravendol.Server.Tests.Support;
using Npgsql;

namespace Miravendol.Server.Tests.Storage;

[RequiresPostgres]
public sealed class PostgresOlderDatabaseTests : OlderDatabaseTests
{
    protected override bool Postgres => true;

    protected override async Task<(DbConnection Connection, Func<string, ServerOptions> Options, Func<Task> CleanUp)> EmptyDatabaseAsync()
    {
        var (connectionString, drop) = await PostgresDatabase.CreateSchemaAsync();
        var connection = new NpgsqlConnection(connectionString);
        await connection.OpenAsync();
        return (connection, folder => new ServerOptions { DataFolder = folder, ConnectionString = connectionString, RateLimitPerMinute = 0 }, drop);
    }
}
