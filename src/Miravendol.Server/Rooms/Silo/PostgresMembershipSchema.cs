/*
 * Prepares a PostgreSQL database for Orleans clustering in one transaction: EnsureAsync takes a
 * lock, creates the tables, then stores the texts from Queries in OrleansQuery. Inserting or
 * updating a member first raises the version row and writes the member only if that succeeded. Say
 * two nodes both read version 7: the first write makes it 8, the second finds no row with version
 * 7, so its v is empty, no member is written and it answers false.
 */
using Npgsql;

namespace Miravendol.Server.Rooms.Silo;

/// <summary>
/// The tables and named queries Orleans' ADO.NET clustering reads from PostgreSQL: the cluster's member list,
/// its version row, and the queries the provider looks up by key. Each node runs this before its silo starts;
/// it only adds what is missing (and refreshes the query texts), so nodes of one cluster may run it at once.
/// </summary>
internal static class PostgresMembershipSchema
{
    // Any fixed number will do: it only keeps two nodes from creating the tables at the same moment.
    private const long MigrationLock = 0x4D69_7261_526F_6F6D;

    /// <summary>
    /// IF NOT EXISTS leaves an existing table exactly as it is, so a column changed here does not
    /// reach a database that already has the table. The version table holds one row per
    /// DeploymentId and the membership table one row per silo, address, port and generation
    /// together.
    /// </summary>
    private const string Tables = """
        CREATE TABLE IF NOT EXISTS OrleansQuery (
            QueryKey varchar(64) PRIMARY KEY,
            QueryText text NOT NULL);
        CREATE TABLE IF NOT EXISTS OrleansMembershipVersionTable (
            DeploymentId varchar(150) PRIMARY KEY,
            Timestamp timestamptz NOT NULL DEFAULT now(),
            Version integer NOT NULL DEFAULT 0);
        CREATE TABLE IF NOT EXISTS OrleansMembershipTable (
            DeploymentId varchar(150) NOT NULL,
            Address varchar(45) NOT NULL,
            Port integer NOT NULL,
            Generation integer NOT NULL,
            SiloName varchar(150) NOT NULL,
            HostName varchar(150) NOT NULL,
            Status integer NOT NULL,
            ProxyPort integer,
            SuspectTimes varchar(8000),
            StartTime timestamptz NOT NULL,
            IAmAliveTime timestamptz NOT NULL,
            PRIMARY KEY (DeploymentId, Address, Port, Generation));
        """;

    /// <summary>
    /// Covers the full primary key of the membership table, so it matches at most one row; a silo
    /// restarted under a new generation is a different member. The column names carry no alias, so
    /// it does not suit the reads that join both tables, where DeploymentId would be ambiguous.
    /// </summary>
    private const string Member = "DeploymentId = @DeploymentId AND Address = @Address AND Port = @Port AND Generation = @Generation";

    /// <summary>
    /// Used by the two reads, which start from the version row (v) and left join the members (m). A
    /// cluster without a matching member therefore still yields one row, with its Version and nulls
    /// for the member columns; no row at all means the version row is missing. Both reads share
    /// this list so that they return the same columns.
    /// </summary>
    private const string MemberColumns =
        "v.Version, m.Address, m.Port, m.Generation, m.SiloName, m.HostName, m.Status, m.ProxyPort, m.SuspectTimes, m.StartTime, m.IAmAliveTime";

    // Every write answers one boolean: did it change a row. Writes that touch a member also move the version
    // row on, and only from the version the caller read, so two nodes never both win the same change.
    private static readonly Dictionary<string, string> Queries = new(StringComparer.Ordinal)
    {
        ["InsertMembershipVersionKey"] = """
            WITH ins AS (INSERT INTO OrleansMembershipVersionTable (DeploymentId) VALUES (@DeploymentId)
                         ON CONFLICT DO NOTHING RETURNING 1)
            SELECT count(*) > 0 FROM ins
            """,
        ["InsertMembershipKey"] = $"""
            WITH v AS (UPDATE OrleansMembershipVersionTable SET Version = Version + 1, Timestamp = now()
                       WHERE DeploymentId = @DeploymentId AND Version = CAST(@Version AS integer)
                         AND NOT EXISTS (SELECT 1 FROM OrleansMembershipTable WHERE {Member})
                       RETURNING 1),
                 ins AS (INSERT INTO OrleansMembershipTable
                             (DeploymentId, Address, Port, Generation, SiloName, HostName, Status, ProxyPort, StartTime, IAmAliveTime)
                         SELECT @DeploymentId, @Address, @Port, @Generation, @SiloName, @HostName, @Status, @ProxyPort, @StartTime, @IAmAliveTime
                         FROM v
                         RETURNING 1)
            SELECT count(*) > 0 FROM ins
            """,
        ["UpdateMembershipKey"] = $"""
            WITH v AS (UPDATE OrleansMembershipVersionTable SET Version = Version + 1, Timestamp = now()
                       WHERE DeploymentId = @DeploymentId AND Version = CAST(@Version AS integer)
                         AND EXISTS (SELECT 1 FROM OrleansMembershipTable WHERE {Member})
                       RETURNING 1),
                 up AS (UPDATE OrleansMembershipTable SET Status = @Status, SuspectTimes = @SuspectTimes, IAmAliveTime = @IAmAliveTime
                        FROM v WHERE {Member}
                        RETURNING 1)
            SELECT count(*) > 0 FROM up
            """,
        ["UpdateIAmAlivetimeKey"] = $"""
            WITH up AS (UPDATE OrleansMembershipTable SET IAmAliveTime = @IAmAliveTime WHERE {Member} RETURNING 1)
            SELECT count(*) > 0 FROM up
            """,
        ["MembershipReadRowKey"] = $"""
            SELECT {MemberColumns}
            FROM OrleansMembershipVersionTable v
            LEFT JOIN OrleansMembershipTable m ON m.DeploymentId = v.DeploymentId
                AND m.Address = @Address AND m.Port = @Port AND m.Generation = @Generation
            WHERE v.DeploymentId = @DeploymentId
            """,
        ["MembershipReadAllKey"] = $"""
            SELECT {MemberColumns}
            FROM OrleansMembershipVersionTable v
            LEFT JOIN OrleansMembershipTable m ON m.DeploymentId = v.DeploymentId
            WHERE v.DeploymentId = @DeploymentId
            """,
        ["GatewaysQueryKey"] = """
            SELECT Address, ProxyPort, Generation FROM OrleansMembershipTable
            WHERE DeploymentId = @DeploymentId AND Status = @Status AND ProxyPort > 0
            """,
        ["DeleteMembershipTableEntriesKey"] = """
            WITH m AS (DELETE FROM OrleansMembershipTable WHERE DeploymentId = @DeploymentId RETURNING 1),
                 v AS (DELETE FROM OrleansMembershipVersionTable WHERE DeploymentId = @DeploymentId RETURNING 1)
            SELECT (SELECT count(*) FROM m) + (SELECT count(*) FROM v) > 0
            """,
        // Status 3 is an active silo: never cleared however long ago it last said it was alive.
        ["CleanupDefunctSiloEntriesKey"] = """
            WITH gone AS (DELETE FROM OrleansMembershipTable
                          WHERE DeploymentId = @DeploymentId AND IAmAliveTime < @IAmAliveTime AND Status <> 3
                          RETURNING 1)
            SELECT count(*) > 0 FROM gone
            """,
        ["CleanupDefunctSiloEntryKey"] = $"""
            WITH gone AS (DELETE FROM OrleansMembershipTable WHERE {Member} RETURNING 1)
            SELECT count(*) > 0 FROM gone
            """,
    };

    /// <summary>
    /// Can be run again at any time: tables are created only if missing and query texts are
    /// overwritten. A failure or cancellation before the commit leaves the database as it was,
    /// because the undisposed work all belongs to one transaction.
    /// </summary>
    public static async Task EnsureAsync(string connectionString, CancellationToken cancellationToken = default)
    {
        await using var connection = new NpgsqlConnection(connectionString);
        await connection.OpenAsync(cancellationToken);
        await using var transaction = await connection.BeginTransactionAsync(cancellationToken);
        // Waits until no other transaction holds this lock. It is needed despite IF NOT EXISTS,
        // since two sessions creating the same table at once can still collide in PostgreSQL. The
        // lock belongs to the transaction, so commit or rollback frees it and no unlock call is
        // needed.
        await using (var locking = new NpgsqlCommand("SELECT pg_advisory_xact_lock(@key)", connection, transaction))
        {
            locking.Parameters.AddWithValue("key", MigrationLock);
            await locking.ExecuteNonQueryAsync(cancellationToken);
        }
        // Must come before the loop, which writes into the OrleansQuery table created here.
        await using (var tables = new NpgsqlCommand(Tables, connection, transaction))
            await tables.ExecuteNonQueryAsync(cancellationToken);
        foreach (var (key, text) in Queries)
        {
            // An existing key gets the new text, so an edited query reaches the database the next
            // time this runs. A key taken out of Queries is not deleted from the table.
            await using var upsert = new NpgsqlCommand(
                "INSERT INTO OrleansQuery (QueryKey, QueryText) VALUES (@key, @text) ON CONFLICT (QueryKey) DO UPDATE SET QueryText = EXCLUDED.QueryText",
                connection, transaction);
            upsert.Parameters.AddWithValue("key", key);
            upsert.Parameters.AddWithValue("text", text);
            await upsert.ExecuteNonQueryAsync(cancellationToken);
        }
        // Makes tables and queries visible together and releases the lock; if this is not reached,
        // disposing the transaction rolls everything back.
        await transaction.CommitAsync(cancellationToken);
    }
}
