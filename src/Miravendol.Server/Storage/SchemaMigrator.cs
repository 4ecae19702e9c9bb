/*
 * Brings a database's tables up to the newest step inside one transaction. ApplyAsync takes the
 * caller's lock, makes sure the ledger table exists, reads the highest version in it, then runs
 * and records each newer step in order. The two helpers run their SQL on that same transaction, so
 * an exception before the commit undoes the steps and their ledger rows together.
 */
using System.Data.Common;

namespace Miravendol.Server.Storage;

/// <summary>
/// Applies the schema steps a database has not seen yet, all in one transaction. Each module that keeps
/// its own tables in the database (the backend, the accounts) keeps its own ledger of applied steps.
/// </summary>
internal static class SchemaMigrator
{
    public delegate Task Lock(DbConnection connection, DbTransaction transaction, CancellationToken cancellationToken);

    /// <summary>
    /// Returns how many steps ran, 0 when the database was current. The ledger name is put into the
    /// SQL as text, since a table name cannot be a parameter, so it must be a plain identifier.
    /// </summary>
    public static async Task<int> ApplyAsync(
        DbConnection connection, IReadOnlyList<Migration> migrations, Lock lockAsync, long now,
        CancellationToken cancellationToken, string ledger = "schema_migrations")
    {
        await using var transaction = await connection.BeginTransactionAsync(cancellationToken);
        // Must precede the ledger read: a second server waits here, then sees the versions the
        // first one committed and skips them.
        await lockAsync(connection, transaction, cancellationToken);
        await ExecuteAsync(connection, transaction,
            $"CREATE TABLE IF NOT EXISTS {ledger} (version INTEGER PRIMARY KEY, description TEXT NOT NULL, applied_at BIGINT NOT NULL)",
            cancellationToken);

        // An empty ledger reads as 0, so step numbers start at 1. Convert accepts whichever
        // integer type the database driver returns.
        var current = Convert.ToInt32(await ScalarAsync(connection, transaction,
            $"SELECT COALESCE(MAX(version), 0) FROM {ledger}", cancellationToken));
        var applied = 0;
        // Only the highest recorded version counts: with 3 in the ledger, steps 2, 4 and 5 run as
        // 4, 5. A new step therefore needs a number above all earlier ones.
        foreach (var migration in migrations.Where(m => m.Version > current).OrderBy(m => m.Version))
        {
            await ExecuteAsync(connection, transaction, migration.Sql, cancellationToken);
            if (migration.Data is { } data)
                await data(connection, transaction, cancellationToken);
            await using var record = connection.CreateCommand();
            record.Transaction = transaction;
            record.CommandText = $"INSERT INTO {ledger} (version, description, applied_at) VALUES (@version, @description, @now)";
            DbLease.Bind(record, "@version", migration.Version);
            DbLease.Bind(record, "@description", migration.Description);
            DbLease.Bind(record, "@now", now);
            await record.ExecuteNonQueryAsync(cancellationToken);
            applied++;
        }
        await transaction.CommitAsync(cancellationToken);
        return applied;
    }

    private static async Task ExecuteAsync(DbConnection connection, DbTransaction transaction, string sql, CancellationToken cancellationToken)
    {
        // Lets a step carry only a data change and leave its SQL blank.
        if (string.IsNullOrWhiteSpace(sql))
            return;
        await using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        await command.ExecuteNonQueryAsync(cancellationToken);
    }

    private static async Task<object?> ScalarAsync(DbConnection connection, DbTransaction transaction, string sql, CancellationToken cancellationToken)
    {
        await using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        return await command.ExecuteScalarAsync(cancellationToken);
    }
}
