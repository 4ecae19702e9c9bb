namespace Miravendol.Server.Storage;

/// <summary>The SQLite schema, step by step. Never edit a released step; add a new one.</summary>
internal static class SqliteMigrations
{
    public static readonly IReadOnlyList<Migration> All =
    [
        new(1, "players and settings", """
            CREATE TABLE players (
                id              INTEGER PRIMARY KEY AUTOINCREMENT,
                secret_hash     BLOB    NOT NULL,
                coin            INTEGER NOT NULL,
                world           INTEGER NOT NULL,
                level           INTEGER NOT NULL,
                adverts_watched INTEGER NOT NULL,
                gift_100        INTEGER NOT NULL,
                gift_count      INTEGER NOT NULL,
                market          TEXT    NOT NULL,
                purchase_count  INTEGER NOT NULL,
                app_version     TEXT    NOT NULL,
                avatar          INTEGER NOT NULL,
                name            TEXT    NOT NULL,
                score           INTEGER NOT NULL,
                gift_value      INTEGER NOT NULL DEFAULT 0,
                created_at      INTEGER NOT NULL,
                updated_at      INTEGER NOT NULL
            );
            CREATE INDEX players_by_score ON players (score DESC, id);
            CREATE TABLE settings (
                key   TEXT PRIMARY KEY,
                value TEXT NOT NULL
            );
            """),
    ];
}
