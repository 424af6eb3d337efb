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
            score         INTEGER NOT NULL CHECK (score >= 0),
            vip_until     INTEGER NOT NULL DEFAULT 0
        ) STRICT;

        -- A service's user id alone signs a player in, so only its digest is kept.
        CREATE TABLE IF NOT EXISTS identities (
            provider  TEXT NOT NULL,
            digest    BLOB NOT NULL,
            player_id INTEGER NOT NULL REFERENCES players,
            PRIMARY KEY (provider, digest),
            UNIQUE (player_id, provider)
        ) STRICT;

        CREATE TABLE IF NOT EXISTS issued_passwords (
            player_id INTEGER NOT NULL REFERENCES players,
            digest    BLOB NOT NULL,
            PRIMARY KEY (player_id, digest)
        ) STRICT, WITHOUT ROWID;

        -- One row for each gift or mail that has paid out.
        CREATE TABLE IF NOT EXISTS claims (
            player_id INTEGER NOT NULL REFERENCES players,
            gift      TEXT NOT NULL,
            PRIMARY KEY (player_id, gift)
        ) STRICT, WITHOUT ROWID;

        -- An order is open until it has a receipt.
        CREATE TABLE IF NOT EXISTS orders (
            id         INTEGER PRIMARY KEY,
            player_id  INTEGER NOT NULL REFERENCES players,
            product_id TEXT NOT NULL,
            receipt    TEXT UNIQUE
        ) STRICT;

        CREATE TABLE IF NOT EXISTS redemptions (
            id         INTEGER PRIMARY KEY,
            player_id  INTEGER NOT NULL REFERENCES players,
            prize_id   INTEGER NOT NULL,
            prize_name TEXT NOT NULL,
            price      INTEGER NOT NULL,
            contact    TEXT NOT NULL,
            remark     TEXT NOT NULL,
            made_at    INTEGER NOT NULL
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
