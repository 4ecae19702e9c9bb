/*
 * Keeps accounts, token hashes and saved games behind one class that speaks to either SQLite or
 * PostgreSQL. OpenAsync is the only way to get an instance: it picks the database, wraps opening
 * and closing in two delegates, and runs the migrations before handing the store out. After that
 * each operation opens its own connection, builds its statement with Command, binds the parameters
 * and disposes the connection on leaving, so calls share no connection or transaction. Times are
 * stored and compared as whole Unix seconds from the injected clock. The owner disposes the store
 * last, once no operation is running.
 */
using System.Data.Common;
using Microsoft.Data.Sqlite;
using Miravendol.Server.Storage;
using Npgsql;

namespace Miravendol.Server.Accounts;

/// <summary>
/// Accounts, their sign-in tokens and their saved games, in the backend's database (SQLite or PostgreSQL).
/// Every value travels as a parameter.
/// </summary>
public sealed class AccountStore : IAsyncDisposable
{
    /// <summary>
    /// Yields an open connection that the caller owns and must dispose; the rest of the class need
    /// not know which database is behind it.
    /// </summary>
    private readonly Func<CancellationToken, ValueTask<DbConnection>> _open;
    /// <summary>
    /// Releases what outlives single connections: the Npgsql data source, or the SQLite pool.
    /// </summary>
    private readonly Func<ValueTask> _close;
    /// <summary>
    /// Selects the migrations and the extra locks PostgreSQL needs; the other statements are
    /// written once for both databases.
    /// </summary>
    private readonly bool _postgres;
    private readonly TimeProvider _time;

    /// <summary>
    /// Private because an instance is usable only after MigrateAsync has run, which OpenAsync sees
    /// to.
    /// </summary>
    private AccountStore(Func<CancellationToken, ValueTask<DbConnection>> open, Func<ValueTask> close, bool postgres, TimeProvider time)
    {
        _open = open;
        _close = close;
        _postgres = postgres;
        _time = time;
    }

    /// <summary>Opens the database named by <paramref name="connectionString"/> and brings its account tables up to date.</summary>
    public static async Task<AccountStore> OpenAsync(string connectionString, TimeProvider time, CancellationToken cancellationToken = default)
    {
        AccountStore store;
        if (PlayerStoreFactory.IsPostgres(connectionString))
        {
            var source = NpgsqlDataSource.Create(connectionString);
            // The lambda awaits and returns the connection rather than passing the task on, since
            // a ValueTask of NpgsqlConnection does not convert to a ValueTask of DbConnection.
            store = new AccountStore(async token => await source.OpenConnectionAsync(token), source.DisposeAsync, true, time);
        }
        else
        {
            // Mode and Pooling override whatever the given string says: a missing database file is
            // created, and disposed connections go back to a pool. The normalised string also
            // identifies that pool when the store closes.
            var sqlite = new SqliteConnectionStringBuilder(connectionString) { Mode = SqliteOpenMode.ReadWriteCreate, Pooling = true }.ToString();
            store = new AccountStore(async token =>
            {
                var connection = new SqliteConnection(sqlite);
                await connection.OpenAsync(token);
                await using var pragmas = connection.CreateCommand();
                pragmas.CommandText = "PRAGMA foreign_keys = ON; PRAGMA busy_timeout = 5000;";
                await pragmas.ExecuteNonQueryAsync(token);
                return connection;
            }, () =>
            {
                // Pooled connections keep the database file open after they are disposed. The
                // connection made here is not opened; its string only tells ClearPool which pool
                // to empty.
                SqliteConnection.ClearPool(new SqliteConnection(sqlite));
                return ValueTask.CompletedTask;
            }, false, time);
        }
        // A failed or cancelled migration closes the data source or pool before the exception goes
        // on, because the caller gets no store to dispose.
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

    private async Task MigrateAsync(CancellationToken cancellationToken)
    {
        await using var connection = await _open(cancellationToken);
        // LockAsync goes along as a callback, so the migrator can take the lock inside its own
        // transaction.
        await SchemaMigrator.ApplyAsync(connection, AccountMigrations.For(_postgres), LockAsync, Now(), cancellationToken, AccountMigrations.Ledger);
    }

    // SQLite's write transaction is already exclusive; PostgreSQL servers take an advisory lock of their own.
    private async Task LockAsync(DbConnection connection, DbTransaction transaction, CancellationToken cancellationToken)
    {
        if (!_postgres)
            return;
        // The lock is tied to the transaction and ends with its commit or rollback, so there is no
        // unlock to call. It only excludes sessions that ask for the same key, so servers sharing
        // a database must agree on the number.
        await using var command = Command(connection, "SELECT pg_advisory_xact_lock(@key)", transaction);
        DbLease.Bind(command, "@key", 0x4D69726141636374L);
        await command.ExecuteNonQueryAsync(cancellationToken);
    }

    /// <summary>Creates an account; null when the name (compared case-blind) is taken.</summary>
    public async Task<long?> CreateAsync(string name, string nameKey, string passwordHash, CancellationToken cancellationToken = default)
    {
        await using var connection = await _open(cancellationToken);
        // The insert itself decides whether the name is free, so two simultaneous requests cannot
        // both pass a check and then both insert. On a conflict RETURNING yields no row, the
        // scalar is null, and so is the result. The store compares name_key exactly as given, so
        // callers must derive it the same way here and for FindAsync.
        await using var command = Command(connection,
            "INSERT INTO accounts (name, name_key, password_hash, created_at) VALUES (@name, @key, @hash, @now) " +
            "ON CONFLICT (name_key) DO NOTHING RETURNING id");
        DbLease.Bind(command, "@name", name);
        DbLease.Bind(command, "@key", nameKey);
        DbLease.Bind(command, "@hash", passwordHash);
        DbLease.Bind(command, "@now", Now());
        var id = await command.ExecuteScalarAsync(cancellationToken);
        return id is null or DBNull ? null : Convert.ToInt64(id);
    }

    /// <summary>The account with this name key and its password hash, or null.</summary>
    public async Task<(long Id, string Name, string PasswordHash)?> FindAsync(string nameKey, CancellationToken cancellationToken = default)
    {
        // Returns the stored hash for the caller to verify; no password check happens here.
        await using var connection = await _open(cancellationToken);
        await using var command = Command(connection, "SELECT id, name, password_hash FROM accounts WHERE name_key = @key");
        DbLease.Bind(command, "@key", nameKey);
        await using var reader = await command.ExecuteReaderAsync(cancellationToken);
        if (!await reader.ReadAsync(cancellationToken))
            return null;
        return (reader.GetInt64(0), reader.GetString(1), reader.GetString(2));
    }

    /// <summary>Replaces the password and revokes every sign-in token of the account.</summary>
    public async Task ChangePasswordAsync(long id, string passwordHash, CancellationToken cancellationToken = default)
    {
        await using var connection = await _open(cancellationToken);
        // Both statements commit together. If the second fails, disposing the uncommitted
        // transaction undoes the first, so a new password cannot be stored while the old tokens
        // stay valid.
        await using var transaction = await connection.BeginTransactionAsync(cancellationToken);
        await using (var update = Command(connection, "UPDATE accounts SET password_hash = @hash WHERE id = @id", transaction))
        {
            DbLease.Bind(update, "@hash", passwordHash);
            DbLease.Bind(update, "@id", id);
            await update.ExecuteNonQueryAsync(cancellationToken);
        }
        await using (var revoke = Command(connection, "DELETE FROM account_tokens WHERE account_id = @id", transaction))
        {
            DbLease.Bind(revoke, "@id", id);
            await revoke.ExecuteNonQueryAsync(cancellationToken);
        }
        await transaction.CommitAsync(cancellationToken);
    }

    /// <summary>
    /// Stores a token for a later FindTokenAsync. The caller passes the hash, not the token, and
    /// must hash the same way when looking it up. The expiry loses its fraction of a second, so a
    /// token may end slightly earlier than asked, by less than one second.
    /// </summary>
    public async Task AddTokenAsync(long id, byte[] tokenHash, DateTimeOffset expiresAt, CancellationToken cancellationToken = default)
    {
        await using var connection = await _open(cancellationToken);
        await using var command = Command(connection,
            "INSERT INTO account_tokens (token_hash, account_id, expires_at) VALUES (@hash, @id, @expires)");
        DbLease.Bind(command, "@hash", tokenHash);
        DbLease.Bind(command, "@id", id);
        DbLease.Bind(command, "@expires", expiresAt.ToUnixTimeSeconds());
        await command.ExecuteNonQueryAsync(cancellationToken);
    }

    /// <summary>The account a token that has not expired belongs to, with its name; null for any other token.</summary>
    public async Task<(long Id, string Name)?> FindTokenAsync(byte[] tokenHash, CancellationToken cancellationToken = default)
    {
        await using var connection = await _open(cancellationToken);
        // The comparison is strict: with expires_at 1000 a token is found at second 999 and no
        // longer at 1000. RevokeTokenAsync uses the exact opposite, so a row is either usable or
        // ready to be cleared. The join supplies the account's name in the same query.
        await using var command = Command(connection,
            "SELECT a.id, a.name FROM account_tokens t JOIN accounts a ON a.id = t.account_id " +
            "WHERE t.token_hash = @hash AND t.expires_at > @now");
        DbLease.Bind(command, "@hash", tokenHash);
        DbLease.Bind(command, "@now", Now());
        await using var reader = await command.ExecuteReaderAsync(cancellationToken);
        if (!await reader.ReadAsync(cancellationToken))
            return null;
        return (reader.GetInt64(0), reader.GetString(1));
    }

    /// <summary>Forgets one token (sign-out), and any expired ones of the same account on the way.</summary>
    public async Task RevokeTokenAsync(long id, byte[] tokenHash, CancellationToken cancellationToken = default)
    {
        await using var connection = await _open(cancellationToken);
        // The account condition covers both halves of the OR, so a hash that belongs to another
        // account deletes nothing. A token that is already gone is not an error.
        await using var command = Command(connection,
            "DELETE FROM account_tokens WHERE account_id = @id AND (token_hash = @hash OR expires_at <= @now)");
        DbLease.Bind(command, "@id", id);
        DbLease.Bind(command, "@hash", tokenHash);
        DbLease.Bind(command, "@now", Now());
        await command.ExecuteNonQueryAsync(cancellationToken);
    }

    /// <summary>
    /// Looks up one entry, null when the account has no such key. There is at most one row, because
    /// account and key together are the conflict target that SetAsync writes through.
    /// </summary>
    public async Task<SavedValue?> GetAsync(long id, string key, CancellationToken cancellationToken = default)
    {
        await using var connection = await _open(cancellationToken);
        await using var command = Command(connection,
            "SELECT key, int_value, text_value FROM saved_games WHERE account_id = @id AND key = @key");
        DbLease.Bind(command, "@id", id);
        DbLease.Bind(command, "@key", key);
        await using var reader = await command.ExecuteReaderAsync(cancellationToken);
        return await reader.ReadAsync(cancellationToken) ? Read(reader) : null;
    }

    /// <summary>
    /// Returns an empty list, not null, for an account without entries. The order follows the
    /// database's own text comparison, so SQLite and PostgreSQL may sort the same keys differently.
    /// </summary>
    public async Task<IReadOnlyList<SavedValue>> GetAllAsync(long id, CancellationToken cancellationToken = default)
    {
        await using var connection = await _open(cancellationToken);
        await using var command = Command(connection,
            "SELECT key, int_value, text_value FROM saved_games WHERE account_id = @id ORDER BY key");
        DbLease.Bind(command, "@id", id);
        var values = new List<SavedValue>();
        await using var reader = await command.ExecuteReaderAsync(cancellationToken);
        while (await reader.ReadAsync(cancellationToken))
            values.Add(Read(reader));
        return values;
    }

    /// <summary>Writes an integer or a text under <paramref name="value"/>'s key, replacing whatever the key held.</summary>
    public async Task<SavedWrite> SetAsync(long id, SavedValue value, int maxKeys, CancellationToken cancellationToken = default)
    {
        await using var connection = await _open(cancellationToken);
        // The count and the write share a transaction so the limit still holds when the row is
        // written. On SQLite, beginning it already takes the write lock, hence the extra row lock
        // for PostgreSQL alone.
        await using var transaction = await connection.BeginTransactionAsync(cancellationToken);
        if (_postgres)
        {
            // Serialises writers of the same account so two new keys cannot both slip under the limit.
            await using var lockRow = Command(connection, "SELECT id FROM accounts WHERE id = @id FOR UPDATE", transaction);
            DbLease.Bind(lockRow, "@id", id);
            // Run only for the lock, which lasts until the transaction ends; the selected id is
            // not read.
            await lockRow.ExecuteNonQueryAsync(cancellationToken);
        }
        // One query gets both the number of keys and whether this key is among them. The block
        // closes the reader before the upsert, since Npgsql allows one active reader per
        // connection.
        await using (var count = Command(connection,
            "SELECT COUNT(*), SUM(CASE WHEN key = @key THEN 1 ELSE 0 END) FROM saved_games WHERE account_id = @id", transaction))
        {
            DbLease.Bind(count, "@id", id);
            DbLease.Bind(count, "@key", value.Key);
            await using var reader = await count.ExecuteReaderAsync(cancellationToken);
            await reader.ReadAsync(cancellationToken);
            var keys = reader.GetInt64(0);
            // SUM over no rows is NULL, not 0, which is what an account without entries gives.
            var exists = !reader.IsDBNull(1) && reader.GetInt64(1) > 0;
            // Only a new key can hit the limit. With maxKeys 3 and three keys stored, overwriting
            // one of them goes on, while a fourth is refused. Returning here leaves the
            // transaction uncommitted, so disposing it rolls back and frees the locks.
            if (!exists && keys >= maxKeys)
                return SavedWrite.TooManyKeys;
        }
        await using (var upsert = Command(connection,
            "INSERT INTO saved_games (account_id, key, int_value, text_value) VALUES (@id, @key, @int, @text) " +
            "ON CONFLICT (account_id, key) DO UPDATE SET int_value = excluded.int_value, text_value = excluded.text_value",
            transaction))
        {
            DbLease.Bind(upsert, "@id", id);
            DbLease.Bind(upsert, "@key", value.Key);
            // Both value columns are written, the unused one as NULL. Storing a text over the
            // integer 5 therefore clears int_value, and the entry does not end up holding both.
            DbLease.Bind(upsert, "@int", value.Int is { } number ? number : DBNull.Value);
            DbLease.Bind(upsert, "@text", value.Text is { } text ? text : DBNull.Value);
            await upsert.ExecuteNonQueryAsync(cancellationToken);
        }
        await transaction.CommitAsync(cancellationToken);
        return SavedWrite.Written;
    }

    /// <summary>Erases every saved-games entry of the account; returns how many there were.</summary>
    public async Task<int> EraseAsync(long id, CancellationToken cancellationToken = default)
    {
        await using var connection = await _open(cancellationToken);
        await using var command = Command(connection, "DELETE FROM saved_games WHERE account_id = @id");
        DbLease.Bind(command, "@id", id);
        return await command.ExecuteNonQueryAsync(cancellationToken);
    }

    /// <summary>
    /// Lists accounts in id order, at most limit of them. The subquery counts per account, so one
    /// without saved games still appears, with 0.
    /// </summary>
    public async Task<IReadOnlyList<AccountSummary>> ListAsync(int limit, CancellationToken cancellationToken = default)
    {
        await using var connection = await _open(cancellationToken);
        await using var command = Command(connection,
            "SELECT a.id, a.name, (SELECT COUNT(*) FROM saved_games s WHERE s.account_id = a.id), a.created_at " +
            "FROM accounts a ORDER BY a.id LIMIT @limit");
        DbLease.Bind(command, "@limit", limit);
        var rows = new List<AccountSummary>();
        await using var reader = await command.ExecuteReaderAsync(cancellationToken);
        // The columns are read by position and must match the SELECT. The count arrives as a
        // 64-bit number and is converted with an overflow check.
        while (await reader.ReadAsync(cancellationToken))
            rows.Add(new AccountSummary(reader.GetInt64(0), reader.GetString(1), Convert.ToInt32(reader.GetValue(2)),
                DateTimeOffset.FromUnixTimeSeconds(reader.GetInt64(3))));
        return rows;
    }

    /// <summary>Deletes an account with its tokens and saved games; false when there is no such account.</summary>
    public async Task<bool> DeleteAsync(long id, CancellationToken cancellationToken = default)
    {
        await using var connection = await _open(cancellationToken);
        // Names only the accounts row; the tokens and saved games go with it through the schema's
        // foreign keys. The affected-row count covers the accounts row alone, so 1 means the
        // account existed.
        await using var command = Command(connection, "DELETE FROM accounts WHERE id = @id");
        DbLease.Bind(command, "@id", id);
        return await command.ExecuteNonQueryAsync(cancellationToken) == 1;
    }

    /// <summary>
    /// Ends the store for good; connections still in use should be disposed first.
    /// </summary>
    public ValueTask DisposeAsync() => _close();

    /// <summary>
    /// The single source of the current time for created_at and expires_at, which keeps their unit
    /// the same across statements.
    /// </summary>
    private long Now() => _time.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>
    /// Expects the columns key, int_value, text_value in that order, so the SELECTs in GetAsync and
    /// GetAllAsync must change together with it. NULL becomes null, which tells an absent integer
    /// from a stored 0.
    /// </summary>
    private static SavedValue Read(DbDataReader reader) =>
        new(reader.GetString(0), reader.IsDBNull(1) ? null : reader.GetInt32(1), reader.IsDBNull(2) ? null : reader.GetString(2));

    /// <summary>
    /// The caller disposes the command. Inside a transaction it must be passed along, since
    /// Microsoft.Data.Sqlite refuses to run a command without it while one is open on the
    /// connection.
    /// </summary>
    private static DbCommand Command(DbConnection connection, string sql, DbTransaction? transaction = null)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        return command;
    }
}
