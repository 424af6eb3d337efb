using Microsoft.Data.Sqlite;

namespace CardHall.LocalServer.Storage;

internal static class Schema
{
    // With a write-ahead log, NORMAL keeps every commit through a kill and the file sound through a power cut.
    private const string Script = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        PRAGMA foreign_keys = ON;
        BEGIN;

        CREATE TABLE IF NOT EXISTS players (
            id            INTEGER PRIMARY KEY,
            user_name     TEXT NOT NULL UNIQUE COLLATE NOCASE,
            password_hash TEXT NOT NULL,
            nick_name     TEXT NOT NULL,
            icon          INTEGER NOT NULL,
            coins         INTEGER NOT NULL CHECK (coins >= 0),
            bank_coins    INTEGER NOT NULL DEFAULT 0 CHECK (bank_coins >= 0),
            score         INTEGER NOT NULL CHECK (score >= 0)
        ) STRICT;

        -- The house lends computer players their coins and takes back what they leave with, so it may be in debt.
        CREATE TABLE IF NOT EXISTS house (id INTEGER PRIMARY KEY CHECK (id = 1), coins INTEGER NOT NULL) STRICT;
        INSERT OR IGNORE INTO house VALUES (1, 0);

        CREATE TABLE IF NOT EXISTS computers (id INTEGER PRIMARY KEY, coins INTEGER NOT NULL CHECK (coins >= 0)) STRICT;

        -- The pots of the hands in play, by who paid in.
        CREATE TABLE IF NOT EXISTS stakes (
            hand_id   INTEGER NOT NULL,
            player_id INTEGER NOT NULL,
            coins     INTEGER NOT NULL CHECK (coins > 0),
            PRIMARY KEY (hand_id, player_id)
        ) STRICT, WITHOUT ROWID;

        COMMIT;
        """;

    public static void Apply(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = Script;
        command.ExecuteNonQuery();
    }
}
