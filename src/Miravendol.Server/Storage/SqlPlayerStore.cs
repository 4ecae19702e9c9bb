using System.Data.Common;
using Miravendol.Server.Backend;

namespace Miravendol.Server.Storage;

/// <summary>
/// The player store's SQL, shared by SQLite and PostgreSQL: both speak the same statements here, and
/// every value travels as a parameter. Subclasses say how connections are had and how the schema looks.
/// </summary>
internal abstract partial class SqlPlayerStore(TimeProvider time) : IPlayerStore
{
    // A row's name changes only to one whose comparison key no other player holds.
    private const string NameFree = "NOT EXISTS (SELECT 1 FROM players o WHERE o.name_key = @nameKey AND o.id <> @id)";

    private const string NameColumns =
        "name = CASE WHEN " + NameFree + " THEN @name ELSE name END, " +
        "name_key = CASE WHEN " + NameFree + " THEN @nameKey ELSE name_key END";

    // The score the row's own progress gives, without duel points.
    private const string StoredFormula = "(CASE WHEN coin > 3000 THEN 3000 ELSE coin END) + world * 1000 + level * 5";

    // The score is the reported progress's (checked against it by the endpoint) plus the refereed duel points.
    private const string ProgressColumns =
        "coin = @coin, world = @world, level = @level, adverts_watched = @adverts, gift_100 = @gift100, " +
        "gift_count = @giftCount, market = @market, purchase_count = @purchases, app_version = @appVersion, " +
        "avatar = @avatar, " + NameColumns + ", score = @score + duel_points, " +
        "progress_sequence = CASE WHEN @numbered = 1 THEN @sequence ELSE progress_sequence END, updated_at = @now";

    private const string InsertSql =
        "INSERT INTO players (secret_hash, coin, world, level, adverts_watched, gift_100, gift_count, market, " +
        "purchase_count, app_version, avatar, name, name_key, score, gift_value, created_at, updated_at) VALUES (@hash, " +
        "@coin, @world, @level, @adverts, @gift100, @giftCount, @market, @purchases, @appVersion, @avatar, @name, @nameKey, " +
        "@score, 0, @now, @now) RETURNING id";

    // A replayed or stale update must not undo what the player has reached. An install that numbers its
    // updates is held to its numbers instead, so a restore of an older saved copy goes through; an older
    // game version's unnumbered update may not move the progress back.
    private const string UpdateSql =
        "UPDATE players SET " + ProgressColumns + " WHERE id = @id AND secret_hash = @hash " +
        "AND ((@numbered = 0 AND (world < @world OR (world = @world AND level <= @level))) " +
        "OR (@numbered = 1 AND (progress_sequence IS NULL OR progress_sequence < @sequence)))";

    // The claimed score may not pass what the stored progress gives; the refereed duel points come on top.
    private const string LeaderboardEntrySql =
        "UPDATE players SET avatar = @avatar, " + NameColumns + ", " +
        "score = (CASE WHEN @score < " + StoredFormula + " THEN @score ELSE " + StoredFormula + " END) + duel_points, " +
        "updated_at = @now WHERE id = @id AND secret_hash = @hash";

    private const string NameSql =
        "UPDATE players SET name = @name, name_key = @nameKey, updated_at = @now " +
        "WHERE id = @id AND secret_hash = @hash AND " + NameFree;

    private const string RenameSql =
        "UPDATE players SET name = @name, name_key = @nameKey WHERE id = @id AND " + NameFree;

    private const string DuelWinSql =
        "UPDATE players SET duel_points = duel_points + @points, score = score + @points, updated_at = @now " +
        "WHERE id = @id AND secret_hash = @hash";

    private const string KeyTakenSql = "SELECT COUNT(*) FROM players WHERE name_key = @nameKey";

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

    protected abstract ValueTask<DbLease> ReaderAsync(CancellationToken cancellationToken);

    /// <summary>Runs inside the migration transaction before anything is read, so two processes never migrate at once.</summary>
    protected abstract Task LockForMigrationAsync(DbConnection connection, DbTransaction transaction, CancellationToken cancellationToken);

    public async Task MigrateAsync(CancellationToken cancellationToken = default)
    {
        await using var lease = await WriterAsync(cancellationToken);
        await SchemaMigrator.ApplyAsync(lease.Connection, Migrations, LockForMigrationAsync, Now(), cancellationToken);
    }

    public async Task<long> RegisterAsync(PlayerProgress progress, byte[] secretHash, CancellationToken cancellationToken = default)
    {
        var key = PlayerNames.Key(progress.Name);
        await using var lease = await WriterAsync(cancellationToken);
        var free = Convert.ToInt64(await ScalarAsync(lease, KeyTakenSql, command => DbLease.Bind(command, "@nameKey", key), cancellationToken)) == 0;
        long id;
        try
        {
            id = await InsertAsync(lease, progress, secretHash, free ? key : null, cancellationToken);
        }
        catch (DbException e) when (free && IsUniqueViolation(e))
        {
            // Another server took the name in the meantime.
            free = false;
            id = await InsertAsync(lease, progress, secretHash, null, cancellationToken);
        }
        if (!free)
            await RenameAsync(lease, id, PlayerNames.WithNumber(progress.Name, id), cancellationToken);
        return id;
    }

    private async Task<long> InsertAsync(DbLease lease, PlayerProgress progress, byte[] secretHash, string? nameKey, CancellationToken cancellationToken)
    {
        var command = lease.Command(InsertSql);
        BindProgress(command, progress);
        DbLease.Bind(command, "@hash", secretHash);
        DbLease.Bind(command, "@nameKey", nameKey is null ? DBNull.Value : nameKey);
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

    // A new player whose name someone else holds is told apart by its number; the game takes the
    // backend's name as its own with the next "my place" reply.
    private async Task RenameAsync(DbLease lease, long id, string name, CancellationToken cancellationToken)
    {
        var command = lease.Command(RenameSql);
        DbLease.Bind(command, "@name", name);
        DbLease.Bind(command, "@nameKey", PlayerNames.Key(name));
        DbLease.Bind(command, "@id", id);
        try
        {
            await command.ExecuteNonQueryAsync(cancellationToken);
        }
        catch (DbException e) when (IsUniqueViolation(e))
        {
            // Taken as well, and just now: the player keeps the name it sent, without a key, until it picks another.
        }
    }

    public virtual async Task<RowWrite> UpdateProgressAsync(long id, byte[] secretHash, PlayerProgress progress, CancellationToken cancellationToken = default)
    {
        await using var lease = await WriterAsync(cancellationToken);
        return await UpdateProgressOnAsync(lease, id, secretHash, progress, cancellationToken);
    }

    /// <summary>The progress update on a lease the caller already holds, for subclasses that batch writes.</summary>
    protected Task<RowWrite> UpdateProgressOnAsync(DbLease lease, long id, byte[] secretHash, PlayerProgress progress, CancellationToken cancellationToken) =>
        GuardedWriteAsync(lease, UpdateSql, id, secretHash, RowWrite.OlderProgress, command =>
        {
            BindProgress(command, progress);
            DbLease.Bind(command, "@nameKey", PlayerNames.Key(progress.Name));
            DbLease.Bind(command, "@numbered", progress.Sequence is null ? 0 : 1);
            DbLease.Bind(command, "@sequence", progress.Sequence ?? 0L);
        }, cancellationToken);

    public async Task<RowWrite> SetLeaderboardEntryAsync(long id, byte[] secretHash, int avatar, string name, int score, CancellationToken cancellationToken = default)
    {
        await using var lease = await WriterAsync(cancellationToken);
        return await GuardedWriteAsync(lease, LeaderboardEntrySql, id, secretHash, RowWrite.Written, command =>
        {
            DbLease.Bind(command, "@avatar", avatar);
            BindName(command, name);
            DbLease.Bind(command, "@score", score);
            DbLease.Bind(command, "@now", Now());
        }, cancellationToken);
    }

    public async Task<RowWrite> ChangeNameAsync(long id, byte[] secretHash, string name, CancellationToken cancellationToken = default)
    {
        await using var lease = await WriterAsync(cancellationToken);
        return await GuardedWriteAsync(lease, NameSql, id, secretHash, RowWrite.NameTaken, command =>
        {
            BindName(command, name);
            DbLease.Bind(command, "@now", Now());
        }, cancellationToken);
    }

    public async Task<RowWrite> RecordRefereedDuelWinAsync(long id, byte[] secretHash, CancellationToken cancellationToken = default)
    {
        await using var lease = await WriterAsync(cancellationToken);
        return await GuardedWriteAsync(lease, DuelWinSql, id, secretHash, RowWrite.Written, command =>
        {
            DbLease.Bind(command, "@points", ScoreRules.DuelPointsPerWin);
            DbLease.Bind(command, "@now", Now());
        }, cancellationToken);
    }

    // One guarded statement. A name another server claimed between our check and our write breaks the
    // unique key; the second try sees it taken and keeps the row's name.
    private async Task<RowWrite> GuardedWriteAsync(
        DbLease lease, string sql, long id, byte[] secretHash, RowWrite whenSecretMatches, Action<DbCommand> bind, CancellationToken cancellationToken)
    {
        for (var attempt = 0; ; attempt++)
        {
            var command = lease.Command(sql);
            bind(command);
            BindGuard(command, id, secretHash);
            try
            {
                return await OutcomeAsync(lease, id, secretHash, await command.ExecuteNonQueryAsync(cancellationToken), whenSecretMatches, cancellationToken);
            }
            catch (DbException e) when (attempt == 0 && IsUniqueViolation(e))
            {
            }
        }
    }

    /// <summary>True when <paramref name="exception"/> says a unique key was broken.</summary>
    protected abstract bool IsUniqueViolation(DbException exception);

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

    public async Task<IReadOnlyList<LeaderboardEntry>> GetTopAsync(int count, CancellationToken cancellationToken = default)
    {
        await using var lease = await ReaderAsync(cancellationToken);
        var command = lease.Command("SELECT avatar, name, score FROM players ORDER BY score DESC, id LIMIT @count");
        DbLease.Bind(command, "@count", count);
        var rows = new List<LeaderboardEntry>(count);
        await using var reader = await command.ExecuteReaderAsync(cancellationToken);
        while (await reader.ReadAsync(cancellationToken))
            rows.Add(new LeaderboardEntry(reader.GetInt32(0), reader.GetString(1), reader.GetInt32(2)));
        return rows;
    }

    public async Task<(RowWrite Access, PlayerPlace? Place)> GetPlaceAsync(long id, byte[] secretHash, CancellationToken cancellationToken = default)
    {
        await using var lease = await ReaderAsync(cancellationToken);
        var command = lease.Command(PlaceSql);
        DbLease.Bind(command, "@id", id);
        await using var reader = await command.ExecuteReaderAsync(cancellationToken);
        if (!await reader.ReadAsync(cancellationToken))
            return (RowWrite.UnknownPlayer, null);
        if (!SameSecret((byte[])reader.GetValue(4), secretHash))
            return (RowWrite.WrongSecret, null);
        return (RowWrite.Written, new PlayerPlace(reader.GetInt64(3), reader.GetInt32(0), reader.GetString(1), reader.GetInt32(2)));
    }

    public async Task<bool> FlipGiftAsync(long id, CancellationToken cancellationToken = default)
    {
        await using var lease = await WriterAsync(cancellationToken);
        var command = lease.Command("UPDATE players SET gift_value = 1 - gift_value WHERE id = @id");
        DbLease.Bind(command, "@id", id);
        return await command.ExecuteNonQueryAsync(cancellationToken) == 1;
    }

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
        return await command.ExecuteScalarAsync(cancellationToken) as string;
    }

    public async Task SetSettingAsync(string key, string value, CancellationToken cancellationToken = default)
    {
        await using var lease = await WriterAsync(cancellationToken);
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
        var command = lease.Connection.CreateCommand();
        await using (command)
        {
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

    private long Now() => time.GetUtcNow().ToUnixTimeSeconds();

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

    private static void BindName(DbCommand command, string name)
    {
        DbLease.Bind(command, "@name", name);
        DbLease.Bind(command, "@nameKey", PlayerNames.Key(name));
    }

    private static async Task<object?> ScalarAsync(DbLease lease, string sql, Action<DbCommand> bind, CancellationToken cancellationToken)
    {
        var command = lease.Command(sql);
        bind(command);
        return await command.ExecuteScalarAsync(cancellationToken);
    }

    private static void BindGuard(DbCommand command, long id, byte[] secretHash)
    {
        DbLease.Bind(command, "@id", id);
        DbLease.Bind(command, "@hash", secretHash);
    }

    private static bool SameSecret(byte[] stored, byte[] given) =>
        System.Security.Cryptography.CryptographicOperations.FixedTimeEquals(stored, given);

    // Nothing changed: tell a missing player from a wrong secret, and both from what the statement itself refused.
    private static async Task<RowWrite> OutcomeAsync(
        DbLease lease, long id, byte[] secretHash, int changed, RowWrite whenSecretMatches, CancellationToken cancellationToken)
    {
        if (changed > 0)
            return RowWrite.Written;
        return await AccessAsync(lease, id, secretHash, whenSecretMatches, cancellationToken);
    }

    // Tells a missing player from a wrong secret; whenSecretMatches when the secret is the player's.
    private static async Task<RowWrite> AccessAsync(DbLease lease, long id, byte[] secretHash, RowWrite whenSecretMatches, CancellationToken cancellationToken)
    {
        var command = lease.Command(SecretSql);
        DbLease.Bind(command, "@id", id);
        byte[]? stored = null;
        await using (var reader = await command.ExecuteReaderAsync(cancellationToken))
        {
            while (await reader.ReadAsync(cancellationToken))
                stored = (byte[])reader.GetValue(0);
        }
        if (stored is null)
            return RowWrite.UnknownPlayer;
        return SameSecret(stored, secretHash) ? whenSecretMatches : RowWrite.WrongSecret;
    }
}
