using Microsoft.Data.Sqlite;

namespace Zelvo.Server.Storage;

/// <summary>Schema steps applied in order at start; PRAGMA user_version records how many have run.</summary>
internal static class SchemaMigrations
{
    private static readonly string[] Steps =
    [
        """
        CREATE TABLE players (
            uid INTEGER PRIMARY KEY AUTOINCREMENT,
            invite_code TEXT NOT NULL UNIQUE,
            country TEXT NOT NULL DEFAULT '',
            login_state INTEGER NOT NULL DEFAULT 0,
            tp_id TEXT UNIQUE,
            tp_name TEXT NOT NULL DEFAULT '',
            tp_icon TEXT NOT NULL DEFAULT '',
            heart_num INTEGER NOT NULL,
            heart_refill_at INTEGER NOT NULL,
            coin INTEGER NOT NULL CHECK (coin >= 0),
            balance INTEGER NOT NULL CHECK (balance >= 0),
            game_node INTEGER NOT NULL,
            started_level INTEGER NOT NULL DEFAULT 0,
            video_unlock INTEGER NOT NULL DEFAULT 0,
            total_bullion INTEGER NOT NULL DEFAULT 0,
            sign_days INTEGER NOT NULL DEFAULT 0,
            last_sign_day TEXT NOT NULL DEFAULT '',
            invited_by INTEGER NOT NULL DEFAULT 0,
            invite_reward INTEGER NOT NULL DEFAULT 0,
            wechat_qr TEXT NOT NULL DEFAULT '',
            created_at INTEGER NOT NULL
        );
        CREATE INDEX players_invited_by ON players (invited_by);
        CREATE TABLE devices (device_key TEXT PRIMARY KEY, uid INTEGER NOT NULL) WITHOUT ROWID;
        CREATE TABLE tokens (token_hash BLOB PRIMARY KEY, uid INTEGER NOT NULL, device_key TEXT NOT NULL, created_at INTEGER NOT NULL) WITHOUT ROWID;
        CREATE INDEX tokens_device ON tokens (device_key);
        CREATE TABLE claims (
            uid INTEGER NOT NULL, path TEXT NOT NULL, uuid TEXT NOT NULL, answer TEXT NOT NULL, created_at INTEGER NOT NULL,
            PRIMARY KEY (uid, path, uuid)) WITHOUT ROWID;
        CREATE TABLE daily (
            uid INTEGER NOT NULL, day TEXT NOT NULL, name TEXT NOT NULL, value INTEGER NOT NULL,
            PRIMARY KEY (uid, day, name)) WITHOUT ROWID;
        CREATE TABLE level_boxes (
            uid INTEGER NOT NULL, level INTEGER NOT NULL, claimed INTEGER NOT NULL,
            PRIMARY KEY (uid, level)) WITHOUT ROWID;
        CREATE TABLE ledger (
            id INTEGER PRIMARY KEY, uid INTEGER NOT NULL, amount INTEGER NOT NULL, name TEXT NOT NULL,
            remark TEXT NOT NULL, type INTEGER NOT NULL, created_at INTEGER NOT NULL);
        CREATE INDEX ledger_uid ON ledger (uid, id);
        CREATE TABLE withdrawals (
            id INTEGER PRIMARY KEY, uid INTEGER NOT NULL, channel_id INTEGER NOT NULL, card_id INTEGER NOT NULL,
            item_id TEXT NOT NULL, card_name TEXT NOT NULL, point INTEGER NOT NULL, price TEXT NOT NULL,
            receive_accounts TEXT NOT NULL, status INTEGER NOT NULL, note TEXT NOT NULL,
            created_at INTEGER NOT NULL, updated_at INTEGER NOT NULL);
        CREATE INDEX withdrawals_uid ON withdrawals (uid, id);
        CREATE INDEX withdrawals_status ON withdrawals (status, id);
        CREATE TABLE upload_tickets (ticket_hash BLOB PRIMARY KEY, uid INTEGER NOT NULL, expires_at INTEGER NOT NULL) WITHOUT ROWID;
        CREATE TABLE pictures (
            id TEXT PRIMARY KEY, uid INTEGER NOT NULL, content_type TEXT NOT NULL, bytes BLOB NOT NULL,
            created_at INTEGER NOT NULL) WITHOUT ROWID;
        """,
        // An upload ticket serves a bounded number of uploads.
        """
        ALTER TABLE upload_tickets ADD COLUMN uses INTEGER NOT NULL DEFAULT 0;
        CREATE INDEX pictures_uid ON pictures (uid);
        """,
        // Tokens unused for a while stop working; a token stored before counts as used when it was issued.
        """
        ALTER TABLE tokens ADD COLUMN last_used_at INTEGER NOT NULL DEFAULT 0;
        UPDATE tokens SET last_used_at = created_at;
        """,
        // Keys every server on the database shares, made once by the first that needs one.
        """
        CREATE TABLE server_secrets (name TEXT PRIMARY KEY, value TEXT NOT NULL) WITHOUT ROWID;
        """,
        // A player's open upload tickets are numbered in the order they were handed out, so the oldest can be retired.
        """
        ALTER TABLE upload_tickets ADD COLUMN seq INTEGER NOT NULL DEFAULT 0;
        CREATE INDEX upload_tickets_uid ON upload_tickets (uid, seq);
        """,
    ];

    /// <summary>
    /// Runs the missing steps in one IMMEDIATE transaction that reads user_version inside it: of several servers
    /// starting at once on a fresh file, one takes the write lock and migrates, the others wait on the busy timeout
    /// and then find the steps done.
    /// </summary>
    public static void Apply(SqliteConnection connection)
    {
        using var transaction = connection.BeginTransaction(deferred: false);
        using var read = connection.CreateCommand();
        read.Transaction = transaction;
        read.CommandText = "PRAGMA user_version;";
        var version = Convert.ToInt32(read.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
        for (var step = version; step < Steps.Length; step++)
        {
            using var command = connection.CreateCommand();
            command.Transaction = transaction;
            command.CommandText = Steps[step] + $"\nPRAGMA user_version = {step + 1};";
            command.ExecuteNonQuery();
        }

        transaction.Commit();
    }

    /// <summary>
    /// The version a database has after Apply, unless it already stood higher.
    /// </summary>
    public static int Latest => Steps.Length;
}
