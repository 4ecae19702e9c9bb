using Npgsql;

namespace Miravendol.LoadRun;

/// <summary>A schema of its own on the operator's PostgreSQL, so a load run never touches real data.</summary>
internal static class PostgresSchema
{
    /// <summary>Creates <paramref name="schema"/> and returns a connection string that works inside it.</summary>
    public static async Task<string> CreateAsync(string connectionString, string schema)
    {
        await ExecuteAsync(connectionString, $"CREATE SCHEMA {schema}");
        return new NpgsqlConnectionStringBuilder(connectionString) { SearchPath = schema }.ToString();
    }

    public static Task DropAsync(string connectionString, string schema) => ExecuteAsync(connectionString, $"DROP SCHEMA {schema} CASCADE");

    private static async Task ExecuteAsync(string connectionString, string sql)
    {
        await using var connection = new NpgsqlConnection(connectionString);
        await connection.OpenAsync();
        await using var command = new NpgsqlCommand(sql, connection);
        await command.ExecuteNonQueryAsync();
    }
}
