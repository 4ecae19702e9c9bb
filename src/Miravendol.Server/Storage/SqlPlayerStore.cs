/*
 * Stores players and settings in SQL and answers leaderboard questions about them. Writing methods
 * take a lease from WriterAsync and reading ones from ReaderAsync, bind their values to a command
 * from that lease, and give the lease back on leaving. Player writes that need a secret carry it
 * in their WHERE clause, and OutcomeAsync explains a write that changed no row; secret-checked
 * reads fetch the stored hash and compare it in code. MigrateAsync has to run before the other
 * calls, because their statements expect its tables, among them the rank counts that GetPlaceAsync
 * adds up.
 */
using System.Data.Common;

namespace Miravendol.Server.Storage;

/// <summary>
/// The player store's SQL, shared by SQLite and PostgreSQL: both speak the same statements here, and
/// every value travels as a parameter. Subclasses say how connections are had and how the schema looks.
/// </summary>
internal abstract class SqlPlayerStore(TimeProvider time) : IPlayerStore
{
    /// <summary>
    /// Every parameter named here must be bound by BindProgress. The columns gift_value and
    /// created_at are left out, so a progress update keeps the gift switch and the registration
    /// time as they were.
    /// </summary>
    private const string ProgressColumns =
        "coin = @coin, world = @world, level = @level, adverts_watched = @adverts, gift_100 = @gift100, " +
        "gift_count = @giftCount, market = @market, purchase_count = @purchases, app_version = @appVersion, " +
        "avatar = @avatar, name = @name, score = @score, updated_at = @now";

    private const string InsertSql =
        "INSERT INTO players (secret_hash, coin, world, level, adverts_watched, gift_100, gift_count, market, " +
        "purchase_count, app_version, avatar, name, score, gift_value, created_at, updated_at) VALUES (@hash, " +
        "@coin, @world, @level, @adverts, @gift100, @giftCount, @market, @purchases, @appVersion, @avatar, @name, " +
        "@score, 0, @now, @now) RETURNING id";

    // Progress never goes back: a replayed or stale update must not undo what the player has reached.
    private const string UpdateSql =
        "UPDATE players SET " + ProgressColumns + " WHERE id = @id AND secret_hash = @hash " +
        "AND (world < @world OR (world = @world AND level <= @level))";

    /// <summary>
    /// Unlike the progress update this has no world or level condition, so the score may go down as
    /// well as up.
    /// </summary>
    private const string LeaderboardEntrySql =
        "UPDATE players SET avatar = @avatar, name = @name, score = @score, updated_at = @now " +
        "WHERE id = @id AND secret_hash = @hash";

    private const string NameSql =
        "UPDATE players SET name = @name, updated_at = @now WHERE id = @id AND secret_hash = @hash";

    private const string SecretSql = "SELECT secret_hash FROM players WHERE id = @id";

    // Rank = 1 + the players in higher blocks of 128 scores + those higher up in the player's own block
    // + those with the same score in lower blocks of 1,024 ids + the older ones in the player's own id
    // block. Each sum reads a bounded handful of count rows, however many players there are.
    private const string PlaceSql =
        "SELECT p.avatar, p.name, p.score, 1 " +
        "+ COALESCE((SELECT SUM(b.players) FROM rank_blocks b WHERE b.block > p.score / 128), 0) " +
        "+ COALESCE((SELECT SUM(s.players) FROM rank_scores s WHERE s.score > p.score AND s.score < (p.score / 128 + 1) * 128), 0) " +
        "+ COALESCE((SELECT SUM(t.players) FROM rank_ties t WHERE t.score = p.score AND t.id_block < p.id / 1024), 0) " +
        "+ (SELECT COUNT(*) FROM players q WHERE q.score = p.score AND q.id >= p.id / 1024 * 1024 AND q.id < p.id), " +
        "p.secret_hash FROM players p WHERE p.id = @id";

    protected abstract IReadOnlyList<Migration> Migrations { get; }

    /// <summary>A connection that may write; writers may be serialised by the subclass.</summary>
    protected abstract ValueTask<DbLease> WriterAsync(CancellationToken cancellationToken);

    /// <summary>
    /// For methods that only SELECT: the SQLite subclass opens these connections read-only, so a
    /// write sent through one fails.
    /// </summary>
    protected abstract ValueTask<DbLease> ReaderAsync(CancellationToken cancellationToken);

    /// <summary>Runs inside the migration transaction before anything is read, so two processes never migrate at once.</summary>
    protected abstract Task LockForMigrationAsync(DbConnection connection, DbTransaction transaction, CancellationToken cancellationToken);

    public async Task MigrateAsync(CancellationToken cancellationToken = default)
    {
        // The lease is held until the method ends, even by an exception. With SQLite it stands for
        // a gate that admits one holder and is not re-entrant, so code holding a writer lease must
        // not ask for a second one: it would wait for itself.
        await using var lease = await WriterAsync(cancellationToken);
        await SchemaMigrator.ApplyAsync(lease.Connection, Migrations, LockForMigrationAsync, Now(), cancellationToken);
    }

    /// <summary>
    /// The hash is stored as given, so the caller does the hashing. Later guarded calls need both
    /// the returned id and the same hash.
    /// </summary>
    public async Task<long> RegisterAsync(PlayerProgress progress, byte[] secretHash, CancellationToken cancellationToken = default)
    {
        await using var lease = await WriterAsync(cancellationToken);
        var command = lease.Command(InsertSql);
        BindProgress(command, progress);
        DbLease.Bind(command, "@hash", secretHash);
        // Read the RETURNING row and step the statement to its end: SQLite commits when the statement
        // finishes, and a statement left to be reset instead skips the log's automatic checkpoint.
        long id = 0;
        await using (var reader = await command.ExecuteReaderAsync(cancellationToken))
        {
            while (await reader.ReadAsync(cancellationToken))
                id = reader.GetInt64(0);
        }
        return id;
    }

    /// <summary>
    /// This version commits each update by itself under its own lease. It is virtual so that a
    /// subclass can queue updates and run them through UpdateProgressOnAsync instead, as the SQLite
    /// store does.
    /// </summary>
    public virtual async Task<RowWrite> UpdateProgressAsync(long id, byte[] secretHash, PlayerProgress progress, CancellationToken cancellationToken = default)
    {
        await using var lease = await WriterAsync(cancellationToken);
        return await UpdateProgressOnAsync(lease, id, secretHash, progress, cancellationToken);
    }

    /// <summary>The progress update on a lease the caller already holds, for subclasses that batch writes.</summary>
    protected async Task<RowWrite> UpdateProgressOnAsync(DbLease lease, long id, byte[] secretHash, PlayerProgress progress, CancellationToken cancellationToken)
    {
        // With world 3, level 10 stored, an update to world 3, level 10 is written again, world 4,
        // level 0 is written because the world is higher, and world 3, level 9 matches no row and
        // ends as OlderProgress.
        var command = lease.Command(UpdateSql);
        BindProgress(command, progress);
        BindGuard(command, id, secretHash);
        // The update runs first, as its row count is an argument. OutcomeAsync then queries on the
        // same lease, so inside a batch it joins the same transaction and sees the updates made
        // before it. A refused update is a return value, not an exception, so it does not fail the
        // rest of a batch.
        return await OutcomeAsync(lease, id, secretHash, await command.ExecuteNonQueryAsync(cancellationToken), cancellationToken);
    }

    public async Task<RowWrite> SetLeaderboardEntryAsync(long id, byte[] secretHash, int avatar, string name, int score, CancellationToken cancellationToken = default)
    {
        await using var lease = await WriterAsync(cancellationToken);
        var command = lease.Command(LeaderboardEntrySql);
        DbLease.Bind(command, "@avatar", avatar);
        DbLease.Bind(command, "@name", name);
        DbLease.Bind(command, "@score", score);
        DbLease.Bind(command, "@now", Now());
        BindGuard(command, id, secretHash);
        return await OutcomeAsync(lease, id, secretHash, await command.ExecuteNonQueryAsync(cancellationToken), cancellationToken);
    }

    /// <summary>
    /// The score is not in this statement, so the rank counts are not touched.
    /// </summary>
    public async Task<RowWrite> ChangeNameAsync(long id, byte[] secretHash, string name, CancellationToken cancellationToken = default)
    {
        await using var lease = await WriterAsync(cancellationToken);
        var command = lease.Command(NameSql);
        DbLease.Bind(command, "@name", name);
        DbLease.Bind(command, "@now", Now());
        BindGuard(command, id, secretHash);
        return await OutcomeAsync(lease, id, secretHash, await command.ExecuteNonQueryAsync(cancellationToken), cancellationToken);
    }

    /// <summary>
    /// Selects by id alone and compares the secret afterwards, which lets one query tell an unknown
    /// player from a wrong secret. Written here means only that access was granted; the value is
    /// false on both refusals, so look at Access first.
    /// </summary>
    public async Task<(RowWrite Access, bool Value)> GetGiftValueAsync(long id, byte[] secretHash, CancellationToken cancellationToken = default)
    {
        await using var lease = await ReaderAsync(cancellationToken);
        var command = lease.Command("SELECT secret_hash, gift_value FROM players WHERE id = @id");
        DbLease.Bind(command, "@id", id);
        await using var reader = await command.ExecuteReaderAsync(cancellationToken);
        if (!await reader.ReadAsync(cancellationToken))
            return (RowWrite.UnknownPlayer, false);
        if (!SameSecret((byte[])reader.GetValue(0), secretHash))
            return (RowWrite.WrongSecret, false);
        return (RowWrite.Written, reader.GetInt64(1) != 0);
    }

    /// <summary>
    /// Equal scores are listed by lowest id first, the same tie rule PlaceSql uses, so a position
    /// in this list agrees with the rank from GetPlaceAsync. Change the order in both or in
    /// neither.
    /// </summary>
    public async Task<IReadOnlyList<LeaderboardEntry>> GetTopAsync(int count, CancellationToken cancellationToken = default)
    {
        await using var lease = await ReaderAsync(cancellationToken);
        var command = lease.Command("SELECT avatar, name, score FROM players ORDER BY score DESC, id LIMIT @count");
        DbLease.Bind(command, "@count", count);
        // The count is also the list's initial capacity, so it must not be negative, and a huge
        // one reserves memory before any row is read.
        var rows = new List<LeaderboardEntry>(count);
        await using var reader = await command.ExecuteReaderAsync(cancellationToken);
        while (await reader.ReadAsync(cancellationToken))
            rows.Add(new LeaderboardEntry(reader.GetInt32(0), reader.GetString(1), reader.GetInt32(2)));
        return rows;
    }

    public async Task<(RowWrite Access, PlayerPlace? Place)> GetPlaceAsync(long id, byte[] secretHash, CancellationToken cancellationToken = default)
    {
        await using var lease = await ReaderAsync(cancellationToken);
        // For score 300 and id 2500 the divisions are whole-number ones: the block is 300 / 128 =
        // 2, so the sums take blocks from 3 up (scores from 384), then scores 301 to 383, then
        // ties in id blocks 0 and 1 (ids below 2048), then ties with ids 2048 to 2499. COALESCE is
        // needed because SUM over no rows is NULL, which would turn the whole rank into NULL.
        var command = lease.Command(PlaceSql);
        DbLease.Bind(command, "@id", id);
        await using var reader = await command.ExecuteReaderAsync(cancellationToken);
        if (!await reader.ReadAsync(cancellationToken))
            return (RowWrite.UnknownPlayer, null);
        // Columns are read by position: avatar, name, score, rank, then the hash at 4. Reordering
        // PlaceSql means changing these numbers too.
        if (!SameSecret((byte[])reader.GetValue(4), secretHash))
            return (RowWrite.WrongSecret, null);
        return (RowWrite.Written, new PlayerPlace(reader.GetInt64(3), reader.GetInt32(0), reader.GetString(1), reader.GetInt32(2)));
    }

    /// <summary>
    /// The new value is computed inside the statement, 1 - 0 = 1 and 1 - 1 = 0, so no flip is lost
    /// between a read and a write. This depends on the column holding only 0 or 1. False means that
    /// no player has this id.
    /// </summary>
    public async Task<bool> FlipGiftAsync(long id, CancellationToken cancellationToken = default)
    {
        await using var lease = await WriterAsync(cancellationToken);
        var command = lease.Command("UPDATE players SET gift_value = 1 - gift_value WHERE id = @id");
        DbLease.Bind(command, "@id", id);
        return await command.ExecuteNonQueryAsync(cancellationToken) == 1;
    }

    /// <summary>
    /// Flips each player's own value rather than setting a common one: where some have 1 and others
    /// 0, they swap. Returns the number of players changed.
    /// </summary>
    public async Task<int> FlipGiftForAllAsync(CancellationToken cancellationToken = default)
    {
        await using var lease = await WriterAsync(cancellationToken);
        var command = lease.Command("UPDATE players SET gift_value = 1 - gift_value");
        return await command.ExecuteNonQueryAsync(cancellationToken);
    }

    public async Task<IReadOnlyList<PlayerSummary>> ListPlayersAsync(int limit, CancellationToken cancellationToken = default)
    {
        await using var lease = await ReaderAsync(cancellationToken);
        var command = lease.Command(
            "SELECT id, name, avatar, score, coin, world, level, gift_value, app_version, updated_at " +
            "FROM players ORDER BY score DESC, id LIMIT @limit");
        DbLease.Bind(command, "@limit", limit);
        var rows = new List<PlayerSummary>();
        await using var reader = await command.ExecuteReaderAsync(cancellationToken);
        while (await reader.ReadAsync(cancellationToken))
        {
            // The positions follow the SELECT list above. The last column holds Unix seconds, as
            // written by Now.
            rows.Add(new PlayerSummary(
                reader.GetInt64(0), reader.GetString(1), reader.GetInt32(2), reader.GetInt32(3),
                reader.GetInt32(4), reader.GetInt32(5), reader.GetInt32(6), reader.GetInt32(7) != 0,
                reader.GetString(8), DateTimeOffset.FromUnixTimeSeconds(reader.GetInt64(9))));
        }
        return rows;
    }

    public async Task<string?> GetSettingAsync(string key, CancellationToken cancellationToken = default)
    {
        await using var lease = await ReaderAsync(cancellationToken);
        var command = lease.Command("SELECT value FROM settings WHERE key = @key");
        DbLease.Bind(command, "@key", key);
        // A missing key gives a null scalar, and the cast passes it on as null.
        return await command.ExecuteScalarAsync(cancellationToken) as string;
    }

    public async Task SetSettingAsync(string key, string value, CancellationToken cancellationToken = default)
    {
        await using var lease = await WriterAsync(cancellationToken);
        // Inserts or overwrites in one statement, so callers need not check for the key first. ON
        // CONFLICT relies on key being unique, which the primary key of settings ensures.
        var command = lease.Command(
            "INSERT INTO settings (key, value) VALUES (@key, @value) " +
            "ON CONFLICT (key) DO UPDATE SET value = excluded.value");
        DbLease.Bind(command, "@key", key);
        DbLease.Bind(command, "@value", value);
        await command.ExecuteNonQueryAsync(cancellationToken);
    }

    /// <summary>
    /// Adds <paramref name="count"/> made-up players in one statement, all with the same secret, for
    /// measurements of a big leaderboard. Their progress is spread over every world; three in ten are
    /// fresh installs.
    /// </summary>
    internal async Task SeedAsync(int count, byte[] secretHash, CancellationToken cancellationToken = default)
    {
        await using var lease = await WriterAsync(cancellationToken);
        // Made directly on the connection and disposed here, because the SQLite lease keeps every
        // command it hands out, and this one runs with its own timeout.
        var command = lease.Connection.CreateCommand();
        await using (command)
        {
            // Zero means no time limit; a large seed can outlast the default one.
            command.CommandTimeout = 0;
            command.CommandText = SeedStatements(SeedSql);
            DbLease.Bind(command, "@count", count);
            DbLease.Bind(command, "@hash", secretHash);
            DbLease.Bind(command, "@now", Now());
            await command.ExecuteNonQueryAsync(cancellationToken);
        }
    }

    /// <summary>The seeding statement as this database runs it best (a subclass may wrap it).</summary>
    protected virtual string SeedStatements(string seed) => seed;

    /// <summary>
    /// Values depend only on i, so each run produces the same spread. For i = 13: world 102947 % 16
    /// = 3, level 1361477 % 41 = 31, coin 201316219 % 5000 = 1219, score 1219 + 3000 + 155 = 4374.
    /// For i = 10, a fresh install, coin and score are both 170. Coins count towards the score only
    /// up to 3000. The cast to BIGINT matters because i * 15485863 outgrows 32 bits from i = 139.
    /// </summary>
    private const string SeedSql = """
        WITH RECURSIVE n (i) AS (SELECT CAST(1 AS BIGINT) UNION ALL SELECT i + 1 FROM n WHERE i < @count),
        p (i, world, level, coin) AS (
            SELECT i,
                   CASE WHEN i % 10 < 3 THEN 0 ELSE (i * 7919) % 16 END,
                   CASE WHEN i % 10 < 3 THEN 0 ELSE (i * 104729) % 41 END,
                   CASE WHEN i % 10 < 3 THEN 170 ELSE (i * 15485863) % 5000 END
            FROM n)
        INSERT INTO players (secret_hash, coin, world, level, adverts_watched, gift_100, gift_count, market,
                             purchase_count, app_version, avatar, name, score, gift_value, created_at, updated_at)
        SELECT @hash, coin, world, level, 0, 0, 0, 'cafebazaar', 0, '1.6', i % 8, 'بازیکن ' || i,
               (CASE WHEN coin > 3000 THEN 3000 ELSE coin END) + world * 1000 + level * 5, 0, @now, @now
        FROM p
        """;

    public abstract ValueTask DisposeAsync();

    /// <summary>
    /// Whole Unix seconds, the unit of the timestamp columns, from the injected clock so that a
    /// test can control it.
    /// </summary>
    private long Now() => time.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>
    /// Serves both InsertSql and UpdateSql, which use the same progress parameters. A new progress
    /// column needs a place in both statements and a binding here.
    /// </summary>
    private void BindProgress(DbCommand command, PlayerProgress progress)
    {
        DbLease.Bind(command, "@coin", progress.Coin);
        DbLease.Bind(command, "@world", progress.World);
        DbLease.Bind(command, "@level", progress.Level);
        DbLease.Bind(command, "@adverts", progress.AdvertsWatched);
        DbLease.Bind(command, "@gift100", progress.Gift100 ? 1 : 0);
        DbLease.Bind(command, "@giftCount", progress.GiftCount);
        DbLease.Bind(command, "@market", progress.Market);
        DbLease.Bind(command, "@purchases", progress.PurchaseCount);
        DbLease.Bind(command, "@appVersion", progress.AppVersion);
        DbLease.Bind(command, "@avatar", progress.Avatar);
        DbLease.Bind(command, "@name", progress.Name);
        DbLease.Bind(command, "@score", progress.Score);
        DbLease.Bind(command, "@now", Now());
    }

    /// <summary>
    /// Binds the id and hash for the WHERE clause, so the secret check and the write are one
    /// statement and nothing can change between them.
    /// </summary>
    private static void BindGuard(DbCommand command, long id, byte[] secretHash)
    {
        DbLease.Bind(command, "@id", id);
        DbLease.Bind(command, "@hash", secretHash);
    }

    /// <summary>
    /// The time taken does not depend on where the bytes differ. Arrays of different length compare
    /// as unequal instead of throwing.
    /// </summary>
    private static bool SameSecret(byte[] stored, byte[] given) =>
        System.Security.Cryptography.CryptographicOperations.FixedTimeEquals(stored, given);

    // Nothing changed: tell a missing player from a wrong secret, and both from older progress.
    private static async Task<RowWrite> OutcomeAsync(DbLease lease, long id, byte[] secretHash, int changed, CancellationToken cancellationToken)
    {
        if (changed > 0)
            return RowWrite.Written;
        var command = lease.Command(SecretSql);
        DbLease.Bind(command, "@id", id);
        byte[]? stored = null;
        await using (var reader = await command.ExecuteReaderAsync(cancellationToken))
        {
            while (await reader.ReadAsync(cancellationToken))
                stored = (byte[])reader.GetValue(0);
        }
        // The hash column is read whenever the row exists, so null can only mean that no row has
        // this id.
        if (stored is null)
            return RowWrite.UnknownPlayer;
        // A matching secret leaves the world and level condition of UpdateSql as the reason that
        // no row changed.
        return SameSecret(stored, secretHash) ? RowWrite.OlderProgress : RowWrite.WrongSecret;
    }
}
