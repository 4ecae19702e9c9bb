using System.Data.Common;
using Npgsql;

namespace Miravendol.Server.Storage;

/// <summary>The player store on PostgreSQL, for operators who run more than one server or many players.</summary>
internal sealed class PostgresPlayerStore : SqlPlayerStore
{
    // Any fixed number; every Miravendol server takes the same lock while it migrates.
    private const long MigrationLockKey = 0x4D69726176656E64;

    private readonly NpgsqlDataSource _dataSource;

    private PostgresPlayerStore(NpgsqlDataSource dataSource, TimeProvider time) : base(time) => _dataSource = dataSource;

    protected override IReadOnlyList<Migration> Migrations => PostgresMigrations.All;

    public static PostgresPlayerStore Open(string connectionString, TimeProvider time)
    {
        var builder = new NpgsqlConnectionStringBuilder(connectionString);
        if (builder.MaxAutoPrepare == 0)
            builder.MaxAutoPrepare = 32;
        return new PostgresPlayerStore(NpgsqlDataSource.Create(builder), time);
    }

    protected override async ValueTask<DbLease> WriterAsync(CancellationToken cancellationToken) =>
        new OwnedCommandsLease(await _dataSource.OpenConnectionAsync(cancellationToken));

    protected override ValueTask<DbLease> ReaderAsync(CancellationToken cancellationToken) => WriterAsync(cancellationToken);

    protected override bool IsUniqueViolation(DbException exception) =>
        exception is PostgresException { SqlState: PostgresErrorCodes.UniqueViolation };

    protected override async Task LockForMigrationAsync(DbConnection connection, DbTransaction transaction, CancellationToken cancellationToken)
    {
        await using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "SELECT pg_advisory_xact_lock(@key)";
        DbLease.Bind(command, "@key", MigrationLockKey);
        await command.ExecuteNonQueryAsync(cancellationToken);
    }

    // Counting a million rows one trigger call at a time piles up versions of the same few count rows
    // inside one transaction; a bulk seed counts afterwards instead, and refreshes the planner's figures
    // as autovacuum would after such a jump.
    protected override string SeedStatements(string seed) => $"""
        ALTER TABLE players DISABLE TRIGGER players_rank;
        {seed};
        ALTER TABLE players ENABLE TRIGGER players_rank;
        DELETE FROM rank_blocks;
        DELETE FROM rank_scores;
        DELETE FROM rank_ties;
        INSERT INTO rank_blocks SELECT score / 128, COUNT(*) FROM players GROUP BY score / 128;
        INSERT INTO rank_scores SELECT score, COUNT(*) FROM players GROUP BY score;
        INSERT INTO rank_ties SELECT score, id / 1024, COUNT(*) FROM players GROUP BY score, id / 1024;
        ANALYZE players;
        ANALYZE rank_blocks;
        ANALYZE rank_scores;
        ANALYZE rank_ties;
        """;

    public override ValueTask DisposeAsync() => _dataSource.DisposeAsync();
}
