using Npgsql;

namespace Miravendol.Server.Tests.Support;

/// <summary>
/// The PostgreSQL that tests may use, from an environment variable. Each test gets a schema of its
/// own, dropped afterwards.
/// </summary>
public static class PostgresDatabase
{
    public const string EnvironmentVariable = "MIRAVENDOL_TEST_POSTGRES";

    public static string? ConnectionString =>
        Environment.GetEnvironmentVariable(EnvironmentVariable) is { Length: > 0 } value ? value : null;

    /// <summary>Creates a fresh schema and returns a connection string that works inside it.</summary>
    public static async Task<(string ConnectionString, Func<Task> Drop)> CreateSchemaAsync()
    {
        var baseString = ConnectionString ?? throw new InvalidOperationException($"{EnvironmentVariable} is not set");
        var schema = "test_" + Guid.NewGuid().ToString("N");
        await ExecuteAsync(baseString, $"CREATE SCHEMA {schema}");
        var scoped = new NpgsqlConnectionStringBuilder(baseString) { SearchPath = schema }.ToString();
        return (scoped, () => ExecuteAsync(baseString, $"DROP SCHEMA {schema} CASCADE"));
    }

    private static async Task ExecuteAsync(string connectionString, string sql)
    {
        await using var connection = new NpgsqlConnection(connectionString);
        await connection.OpenAsync();
        await using var command = new NpgsqlCommand(sql, connection);
        await command.ExecuteNonQueryAsync();
    }
}
