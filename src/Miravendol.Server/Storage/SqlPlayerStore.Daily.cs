/*
 * Keeps one finish per player and day of the daily puzzle, and reads back a day's ranking with the
 * caller's own place in it. Both methods take a lease, have AccessAsync check the player's secret,
 * and return its refusal before touching daily_entries. The board then comes from up to three
 * reads on that one lease: the caller's row, the count of rows ahead of it, and the best rows. The
 * count and the best list must rank by the same four keys, or a player's place would contradict
 * the list.
 */
using Miravendol.Contracts.Daily;

namespace Miravendol.Server.Storage;

internal abstract partial class SqlPlayerStore
{
    // A second finish of the same day keeps the first.
    private const string DailyInsertSql =
        "INSERT INTO daily_entries (day, player_id, seconds, extras, created_at) VALUES (@day, @id, @seconds, @extras, @now) " +
        "ON CONFLICT (day, player_id) DO NOTHING";

    private const string DailyOwnSql = "SELECT seconds, extras, created_at FROM daily_entries WHERE day = @day AND player_id = @id";

    // Faster first, then more extra words, then the earlier finish, then the older player.
    private const string DailyAheadSql =
        "SELECT COUNT(*) FROM daily_entries WHERE day = @day AND (seconds < @seconds " +
        "OR (seconds = @seconds AND extras > @extras) " +
        "OR (seconds = @seconds AND extras = @extras AND (created_at < @created OR (created_at = @created AND player_id < @id))))";

    /// <summary>
    /// The sort matches the SQLite index daily_by_rank, so a changed ranking needs a new migration
    /// step as well as a matching DailyAheadSql.
    /// </summary>
    private const string DailyBestSql =
        "SELECT p.avatar, p.name, d.seconds, d.extras FROM daily_entries d JOIN players p ON p.id = d.player_id " +
        "WHERE d.day = @day ORDER BY d.seconds, d.extras DESC, d.created_at, d.player_id LIMIT @count";

    public async Task<RowWrite> RecordDailyAsync(long id, byte[] secretHash, int day, int seconds, int extras, CancellationToken cancellationToken = default)
    {
        await using var lease = await WriterAsync(cancellationToken);
        // Written is only the answer asked for when the secret matches; nothing has been stored
        // yet.
        var access = await AccessAsync(lease, id, secretHash, RowWrite.Written, cancellationToken);
        if (access != RowWrite.Written) return access;
        var command = lease.Command(DailyInsertSql);
        DbLease.Bind(command, "@day", day);
        DbLease.Bind(command, "@id", id);
        DbLease.Bind(command, "@seconds", seconds);
        DbLease.Bind(command, "@extras", extras);
        DbLease.Bind(command, "@now", Now());
        // The row count is ignored, so a repeated finish inserts nothing and still returns
        // Written.
        await command.ExecuteNonQueryAsync(cancellationToken);
        return RowWrite.Written;
    }

    public async Task<(RowWrite Access, DailyBoard? Board)> GetDailyBoardAsync(long id, byte[] secretHash, int day, CancellationToken cancellationToken = default)
    {
        await using var lease = await ReaderAsync(cancellationToken);
        var access = await AccessAsync(lease, id, secretHash, RowWrite.Written, cancellationToken);
        if (access != RowWrite.Written) return (access, null);

        // These zeros stay when the player has no finish that day; place 0 can't be mistaken for a
        // rank, as ranks start at 1.
        int place = 0, seconds = 0, extras = 0;
        var own = lease.Command(DailyOwnSql);
        DbLease.Bind(own, "@day", day);
        DbLease.Bind(own, "@id", id);
        long created = 0;
        var finished = false;
        // The reader is closed before the next command, because a PostgreSQL connection can't run
        // another while one is open.
        await using (var reader = await own.ExecuteReaderAsync(cancellationToken))
        {
            if (await reader.ReadAsync(cancellationToken))
            {
                finished = true;
                seconds = reader.GetInt32(0);
                extras = reader.GetInt32(1);
                created = reader.GetInt64(2);
            }
        }
        if (finished)
        {
            var ahead = lease.Command(DailyAheadSql);
            DbLease.Bind(ahead, "@day", day);
            DbLease.Bind(ahead, "@id", id);
            DbLease.Bind(ahead, "@seconds", seconds);
            DbLease.Bind(ahead, "@extras", extras);
            DbLease.Bind(ahead, "@created", created);
            // With finishes of 40 s and 5 extras, 40 s and 2 extras, and 55 s and 9 extras, the
            // second has one row ahead and gets place 2. The player id settles full ties, so no
            // two players share a place.
            place = 1 + Convert.ToInt32(await ahead.ExecuteScalarAsync(cancellationToken));
        }

        var best = new List<DailyBoardRow>(DailyBoard.BestCount);
        var top = lease.Command(DailyBestSql);
        DbLease.Bind(top, "@day", day);
        DbLease.Bind(top, "@count", DailyBoard.BestCount);
        await using (var reader = await top.ExecuteReaderAsync(cancellationToken))
        {
            while (await reader.ReadAsync(cancellationToken))
                best.Add(new DailyBoardRow(reader.GetInt32(0), reader.GetString(1), reader.GetInt32(2), reader.GetInt32(3)));
        }
        return (RowWrite.Written, new DailyBoard(place, seconds, extras, best));
    }
}
