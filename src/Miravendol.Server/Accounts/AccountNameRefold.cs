using System.Data.Common;
using Miravendol.Server.Storage;

namespace Miravendol.Server.Accounts;

/// <summary>
/// Rewrites the comparison keys of existing accounts when the name rule changes. Two old accounts that
/// now fold to the same key both stay reachable: the older one gets the new key, the younger keeps the
/// key it had.
/// </summary>
internal static class AccountNameRefold
{
    public static async Task ApplyAsync(DbConnection connection, DbTransaction transaction, CancellationToken cancellationToken)
    {
        var accounts = new List<(long Id, string Name, string Key)>();
        await using (var read = connection.CreateCommand())
        {
            read.Transaction = transaction;
            read.CommandText = "SELECT id, name, name_key FROM accounts ORDER BY id";
            await using var reader = await read.ExecuteReaderAsync(cancellationToken);
            while (await reader.ReadAsync(cancellationToken))
                accounts.Add((reader.GetInt64(0), reader.GetString(1), reader.GetString(2)));
        }

        var taken = new HashSet<string>(StringComparer.Ordinal);
        var keys = new List<(long Id, string Key)>();
        foreach (var (id, name, old) in accounts)
        {
            var key = AccountNames.Key(name);
            if (!taken.Add(key))
                key = taken.Add(old) ? old : "#" + id;
            if (key != old)
                keys.Add((id, key));
        }

        // First out of each other's way, then onto the new keys, so no step meets the unique index.
        foreach (var (id, _) in keys)
            await SetKeyAsync(connection, transaction, id, "#moving#" + id, cancellationToken);
        foreach (var (id, key) in keys)
            await SetKeyAsync(connection, transaction, id, key, cancellationToken);
    }

    private static async Task SetKeyAsync(DbConnection connection, DbTransaction transaction, long id, string key, CancellationToken cancellationToken)
    {
        await using var update = connection.CreateCommand();
        update.Transaction = transaction;
        update.CommandText = "UPDATE accounts SET name_key = @key WHERE id = @id";
        DbLease.Bind(update, "@key", key);
        DbLease.Bind(update, "@id", id);
        await update.ExecuteNonQueryAsync(cancellationToken);
    }
}
