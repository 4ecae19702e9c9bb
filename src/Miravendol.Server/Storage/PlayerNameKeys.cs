using System.Data.Common;
using Miravendol.Server.Backend;

namespace Miravendol.Server.Storage;

/// <summary>
/// Gives the players of an existing database the comparison keys of their names. Where two old names
/// fold to the same key the older player holds it; the younger keeps its name but holds no key, so
/// nobody new can take either.
/// </summary>
internal static class PlayerNameKeys
{
    private const int Page = 5_000;

    public static async Task ApplyAsync(DbConnection connection, DbTransaction transaction, CancellationToken cancellationToken)
    {
        var taken = new HashSet<string>(StringComparer.Ordinal);
        await using var update = connection.CreateCommand();
        update.Transaction = transaction;
        update.CommandText = "UPDATE players SET name_key = @key WHERE id = @id";
        long after = 0;
        while (true)
        {
            var page = new List<(long Id, string Name)>(Page);
            await using (var read = connection.CreateCommand())
            {
                read.Transaction = transaction;
                read.CommandText = "SELECT id, name FROM players WHERE id > @after ORDER BY id LIMIT @page";
                DbLease.Bind(read, "@after", after);
                DbLease.Bind(read, "@page", Page);
                await using var reader = await read.ExecuteReaderAsync(cancellationToken);
                while (await reader.ReadAsync(cancellationToken))
                    page.Add((reader.GetInt64(0), reader.GetString(1)));
            }
            if (page.Count == 0)
                return;
            foreach (var (id, name) in page)
            {
                var key = PlayerNames.Key(name);
                if (key.Length == 0 || !taken.Add(key))
                    continue;
                DbLease.Bind(update, "@key", key);
                DbLease.Bind(update, "@id", id);
                await update.ExecuteNonQueryAsync(cancellationToken);
            }
            after = page[^1].Id;
        }
    }
}
