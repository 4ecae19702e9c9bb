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
        // Counts of players per score, per block of 128 scores and per score and block of 1,024 ids, kept
        // by triggers, so a rank is a few short sums instead of counting every player above.
        new(2, "rank counts", """
            CREATE TABLE rank_blocks (block INTEGER PRIMARY KEY, players INTEGER NOT NULL);
            CREATE TABLE rank_scores (score INTEGER PRIMARY KEY, players INTEGER NOT NULL);
            CREATE TABLE rank_ties (score INTEGER NOT NULL, id_block INTEGER NOT NULL, players INTEGER NOT NULL,
                                    PRIMARY KEY (score, id_block)) WITHOUT ROWID;
            INSERT INTO rank_blocks SELECT score / 128, COUNT(*) FROM players GROUP BY score / 128;
            INSERT INTO rank_scores SELECT score, COUNT(*) FROM players GROUP BY score;
            INSERT INTO rank_ties SELECT score, id / 1024, COUNT(*) FROM players GROUP BY score, id / 1024;
            CREATE TRIGGER players_rank_insert AFTER INSERT ON players BEGIN
                INSERT OR IGNORE INTO rank_blocks VALUES (NEW.score / 128, 0);
                UPDATE rank_blocks SET players = players + 1 WHERE block = NEW.score / 128;
                INSERT OR IGNORE INTO rank_scores VALUES (NEW.score, 0);
                UPDATE rank_scores SET players = players + 1 WHERE score = NEW.score;
                INSERT OR IGNORE INTO rank_ties VALUES (NEW.score, NEW.id / 1024, 0);
                UPDATE rank_ties SET players = players + 1 WHERE score = NEW.score AND id_block = NEW.id / 1024;
            END;
            CREATE TRIGGER players_rank_update AFTER UPDATE OF score ON players WHEN OLD.score <> NEW.score BEGIN
                UPDATE rank_blocks SET players = players - 1 WHERE block = OLD.score / 128;
                UPDATE rank_scores SET players = players - 1 WHERE score = OLD.score;
                UPDATE rank_ties SET players = players - 1 WHERE score = OLD.score AND id_block = OLD.id / 1024;
                INSERT OR IGNORE INTO rank_blocks VALUES (NEW.score / 128, 0);
                UPDATE rank_blocks SET players = players + 1 WHERE block = NEW.score / 128;
                INSERT OR IGNORE INTO rank_scores VALUES (NEW.score, 0);
                UPDATE rank_scores SET players = players + 1 WHERE score = NEW.score;
                INSERT OR IGNORE INTO rank_ties VALUES (NEW.score, NEW.id / 1024, 0);
                UPDATE rank_ties SET players = players + 1 WHERE score = NEW.score AND id_block = NEW.id / 1024;
            END;
            CREATE TRIGGER players_rank_delete AFTER DELETE ON players BEGIN
                UPDATE rank_blocks SET players = players - 1 WHERE block = OLD.score / 128;
                UPDATE rank_scores SET players = players - 1 WHERE score = OLD.score;
                UPDATE rank_ties SET players = players - 1 WHERE score = OLD.score AND id_block = OLD.id / 1024;
            END;
            """),
        // What the server itself saw: duel points only from duels it refereed, the number of the last
        // progress update an install sent (none from older game versions), and each name's comparison key,
        // which no two players share.
        new(3, "refereed duel points, progress sequence, name keys", """
            ALTER TABLE players ADD COLUMN duel_points INTEGER NOT NULL DEFAULT 0;
            ALTER TABLE players ADD COLUMN progress_sequence INTEGER;
            ALTER TABLE players ADD COLUMN name_key TEXT;
            CREATE UNIQUE INDEX players_by_name_key ON players (name_key);
            """, PlayerNameKeys.ApplyAsync),
        // The daily puzzle's finishes: one per player and day (the Tehran day's number), ranked fastest first.
        new(4, "daily puzzle finishes", """
            CREATE TABLE daily_entries (
                day        INTEGER NOT NULL,
                player_id  INTEGER NOT NULL,
                seconds    INTEGER NOT NULL,
                extras     INTEGER NOT NULL,
                created_at INTEGER NOT NULL,
                PRIMARY KEY (day, player_id)
            ) WITHOUT ROWID;
            CREATE INDEX daily_by_rank ON daily_entries (day, seconds, extras DESC, created_at, player_id);
            """),
    ];
}
