using System.Data.Common;

namespace Miravendol.Server.Storage;

/// <summary>Picks the database from the connection string: a host means PostgreSQL, anything else is an SQLite file.</summary>
internal static class PlayerStoreFactory
{
    public const string DatabaseFileName = "backend.db";

    public static bool IsPostgres(string connectionString)
    {
        var builder = new DbConnectionStringBuilder { ConnectionString = connectionString };
        return builder.ContainsKey("Host") || builder.ContainsKey("Server");
    }

    /// <summary>The SQLite connection string for the database file in <paramref name="dataFolder"/>.</summary>
    public static string SqliteIn(string dataFolder) =>
        new Microsoft.Data.Sqlite.SqliteConnectionStringBuilder { DataSource = Path.Combine(dataFolder, DatabaseFileName) }.ToString();

    public static async Task<IPlayerStore> OpenAsync(string connectionString, TimeProvider time, CancellationToken cancellationToken = default)
    {
        IPlayerStore store = IsPostgres(connectionString)
            ? PostgresPlayerStore.Open(connectionString, time)
            : await SqlitePlayerStore.OpenAsync(connectionString, time, cancellationToken);
        try
        {
            await store.MigrateAsync(cancellationToken);
            return store;
        }
        catch
        {
            await store.DisposeAsync();
            throw;
        }
    }
}
