using System.Data.Common;
using System.Threading.Channels;
using Microsoft.Data.Sqlite;

namespace Miravendol.Server.Storage;

/// <summary>
/// The player store in one SQLite file. SQLite lets one writer in at a time, so all writes go through a
/// single open connection whose statements stay prepared; reads use pooled read-only connections, which
/// WAL lets run beside the writer. Progress updates, by far the most frequent write, are queued and
/// committed in batches, one transaction per batch.
/// </summary>
internal sealed class SqlitePlayerStore : SqlPlayerStore
{
    private const int MaxBatch = 256;

    private readonly Channel<PendingUpdate> _updates =
        Channel.CreateUnbounded<PendingUpdate>(new UnboundedChannelOptions { SingleReader = true });
    private readonly Task _batcher;
    private readonly string _readConnectionString;
    private readonly SqliteConnection _writer;
    private readonly WriterLease _writerLease;
    private readonly SemaphoreSlim _writeGate = new(1, 1);

    private SqlitePlayerStore(SqliteConnection writer, string readConnectionString, TimeProvider time) : base(time)
    {
        _writer = writer;
        _readConnectionString = readConnectionString;
        _writerLease = new WriterLease(this);
        _batcher = Task.Run(CommitUpdatesAsync);
    }

    protected override IReadOnlyList<Migration> Migrations => SqliteMigrations.All;

    /// <summary>Opens (creating if needed) the database named by <paramref name="connectionString"/>.</summary>
    public static async Task<SqlitePlayerStore> OpenAsync(string connectionString, TimeProvider time, CancellationToken cancellationToken = default)
    {
        var builder = new SqliteConnectionStringBuilder(connectionString)
        {
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
        };
        if (!string.IsNullOrEmpty(builder.DataSource) && builder.DataSource != ":memory:")
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(builder.DataSource));
            if (folder is not null)
                Directory.CreateDirectory(folder);
        }

        var writer = new SqliteConnection(builder.ToString());
        await writer.OpenAsync(cancellationToken);
        await using (var pragmas = writer.CreateCommand())
        {
            // After each checkpoint the log file is cut back to 4 MB, so a burst of writes does not keep its size.
            pragmas.CommandText = "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA busy_timeout = 5000; " +
                                  "PRAGMA journal_size_limit = 4194304;";
            await pragmas.ExecuteNonQueryAsync(cancellationToken);
        }

        var read = new SqliteConnectionStringBuilder(builder.ToString()) { Mode = SqliteOpenMode.ReadOnly };
        return new SqlitePlayerStore(writer, read.ToString(), time);
    }

    public override Task<RowWrite> UpdateProgressAsync(long id, byte[] secretHash, PlayerProgress progress, CancellationToken cancellationToken = default)
    {
        var pending = new PendingUpdate(id, secretHash, progress);
        if (!_updates.Writer.TryWrite(pending))
            throw new ObjectDisposedException(nameof(SqlitePlayerStore));
        return pending.Done.Task.WaitAsync(cancellationToken);
    }

    // Takes whatever updates are waiting, up to a batch, and commits them together.
    private async Task CommitUpdatesAsync()
    {
        var batch = new List<PendingUpdate>(MaxBatch);
        var reader = _updates.Reader;
        while (await reader.WaitToReadAsync())
        {
            while (batch.Count < MaxBatch && reader.TryRead(out var pending))
                batch.Add(pending);
            await _writeGate.WaitAsync();
            var outcomes = new RowWrite[batch.Count];
            try
            {
                await using (var transaction = (SqliteTransaction)await _writer.BeginTransactionAsync())
                {
                    _writerLease.Transaction = transaction;
                    for (var i = 0; i < batch.Count; i++)
                    {
                        var update = batch[i];
                        outcomes[i] = await UpdateProgressOnAsync(_writerLease, update.Id, update.SecretHash, update.Progress, CancellationToken.None);
                    }
                    await transaction.CommitAsync();
                }
                for (var i = 0; i < batch.Count; i++)
                    batch[i].Done.TrySetResult(outcomes[i]);
            }
            catch (Exception exception)
            {
                foreach (var update in batch)
                    update.Done.TrySetException(exception);
            }
            finally
            {
                _writerLease.Transaction = null;
                _writeGate.Release();
                batch.Clear();
            }
        }
    }

    protected override async ValueTask<DbLease> WriterAsync(CancellationToken cancellationToken)
    {
        await _writeGate.WaitAsync(cancellationToken);
        return _writerLease;
    }

    protected override async ValueTask<DbLease> ReaderAsync(CancellationToken cancellationToken)
    {
        var connection = new SqliteConnection(_readConnectionString);
        await connection.OpenAsync(cancellationToken);
        return new OwnedCommandsLease(connection);
    }

    protected override bool IsUniqueViolation(DbException exception) =>
        exception is SqliteException { SqliteErrorCode: 19 };

    // BEGIN IMMEDIATE (the default for a Microsoft.Data.Sqlite transaction) already takes the write lock.
    protected override Task LockForMigrationAsync(DbConnection connection, DbTransaction transaction, CancellationToken cancellationToken) =>
        Task.CompletedTask;

    public override async ValueTask DisposeAsync()
    {
        _updates.Writer.TryComplete();
        await _batcher;
        await _writeGate.WaitAsync();
        try
        {
            foreach (var command in _writerLease.Kept)
                await command.DisposeAsync();
            await _writer.DisposeAsync();
            SqliteConnection.ClearPool(new SqliteConnection(_readConnectionString));
            SqliteConnection.ClearPool(_writer);
        }
        finally
        {
            _writeGate.Release();
        }
    }

    private sealed record PendingUpdate(long Id, byte[] SecretHash, PlayerProgress Progress)
    {
        public TaskCompletionSource<RowWrite> Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }

    /// <summary>The one writer connection, handed to one caller at a time; its commands are kept prepared.</summary>
    private sealed class WriterLease(SqlitePlayerStore store) : DbLease
    {
        private readonly Dictionary<string, DbCommand> _kept = [];

        public IEnumerable<DbCommand> Kept => _kept.Values;

        /// <summary>The batch transaction in progress, which every command must join.</summary>
        public SqliteTransaction? Transaction { get; set; }

        public override DbConnection Connection => store._writer;

        public override DbCommand Command(string sql)
        {
            if (!_kept.TryGetValue(sql, out var command))
            {
                command = store._writer.CreateCommand();
                command.CommandText = sql;
                _kept.Add(sql, command);
            }
            command.Transaction = Transaction;
            return command;
        }

        public override ValueTask DisposeAsync()
        {
            store._writeGate.Release();
            return ValueTask.CompletedTask;
        }
    }
}
