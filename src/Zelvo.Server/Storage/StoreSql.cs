namespace Zelvo.Server.Storage;

/// <summary>
/// Every statement of the storage operations, written once for both databases. Parameters are <c>$1</c>, <c>$2</c>, ...:
/// Npgsql sends them as they stand, and SQLite takes each as a named parameter that <see cref="PreparedStatement"/>
/// binds by its number. Where the two differ, both forms stand side by side here (a row lock, a cast); the schema's differences are in <see cref="StoreSchema"/>.
/// </summary>
internal static class StoreSql
{
    public const int PlayerColumnCount = 21;

    public const string PlayerColumns =
        "uid, invite_code, country, login_state, tp_id, tp_name, tp_icon, heart_num, heart_refill_at, coin, balance, " +
        "game_node, started_level, video_unlock, total_bullion, sign_days, last_sign_day, invited_by, invite_reward, wechat_qr, created_at";

    /// <summary><see cref="PlayerColumns"/>, each as <paramref name="prefix"/> followed by the column's name.</summary>
    public static string PlayerColumnsOf(string prefix) => string.Join(", ", PlayerColumns.Split(", ").Select(c => prefix + c));

    // Each player and withdrawal read in two forms: as a read, and with the row lock a PostgreSQL write session takes
    // (SQLite has one writer at a time, so its writes read unlocked).
    public static readonly LockableSql PlayerByUid = new("SELECT " + PlayerColumns + " FROM players WHERE uid = $1");
    public static readonly LockableSql PlayerByDevice =
        new("SELECT " + PlayerColumnsOf("p.") + " FROM devices d JOIN players p ON p.uid = d.uid WHERE d.device_key = $1", " OF p");
    public static readonly LockableSql PlayerByFacebook = new("SELECT " + PlayerColumns + " FROM players WHERE tp_id = $1");
    public static readonly LockableSql PlayerByInviteCode = new("SELECT " + PlayerColumns + " FROM players WHERE invite_code = $1");

    // The token's last use is the column after the player's.
    public static readonly LockableSql PlayerByToken =
        new("SELECT " + PlayerColumnsOf("p.") + ", t.last_used_at FROM tokens t JOIN players p ON p.uid = t.uid WHERE t.token_hash = $1", " OF p");

    // The player's columns in the order of PlayerColumns after uid, as $1..$20; $21 is the uid in the update.
    public const string InsertPlayer =
        "INSERT INTO players (invite_code, country, login_state, tp_id, tp_name, tp_icon, heart_num, heart_refill_at, coin, balance, " +
        "game_node, started_level, video_unlock, total_bullion, sign_days, last_sign_day, invited_by, invite_reward, wechat_qr, created_at) VALUES " +
        "($1, $2, $3, $4, $5, $6, $7, $8, $9, $10, $11, $12, $13, $14, $15, $16, $17, $18, $19, $20) RETURNING uid";

    public const string UpdatePlayer =
        "UPDATE players SET invite_code = $1, country = $2, login_state = $3, tp_id = $4, tp_name = $5, tp_icon = $6, heart_num = $7, " +
        "heart_refill_at = $8, coin = $9, balance = $10, game_node = $11, started_level = $12, video_unlock = $13, total_bullion = $14, " +
        "sign_days = $15, last_sign_day = $16, invited_by = $17, invite_reward = $18, wechat_qr = $19, created_at = $20 WHERE uid = $21";

    public const string DeleteTokensOfDevice = "DELETE FROM tokens WHERE device_key = $1";
    public const string InsertToken = "INSERT INTO tokens (token_hash, uid, device_key, created_at, last_used_at) VALUES ($1, $2, $3, $4, $4)";
    public const string TouchToken = "UPDATE tokens SET last_used_at = $2 WHERE token_hash = $1 AND last_used_at < $2";
    public const string DeviceOfToken = "SELECT device_key FROM tokens WHERE token_hash = $1";

    public const string SpendBalance = "UPDATE players SET balance = balance - $2 WHERE uid = $1 AND balance >= $2 RETURNING 1";
    public const string AddBalance = "UPDATE players SET balance = balance + $2 WHERE uid = $1";

    public const string SetDeviceOwner = "INSERT INTO devices (device_key, uid) VALUES ($1, $2) ON CONFLICT (device_key) DO UPDATE SET uid = excluded.uid";
    public const string ReserveDevice = "INSERT INTO devices (device_key, uid) VALUES ($1, 0) ON CONFLICT DO NOTHING RETURNING 1";
    public const string DeviceOwner = "SELECT uid FROM devices WHERE device_key = $1";
    public const string MoveDevices = "UPDATE devices SET uid = $2 WHERE uid = $1";
    public const string CountInvitees = "SELECT COUNT(*) FROM players WHERE invited_by = $1";

    public const string InsertSecret = "INSERT INTO server_secrets (name, value) VALUES ($1, $2) ON CONFLICT DO NOTHING";
    public const string Secret = "SELECT value FROM server_secrets WHERE name = $1";

    public const string ReserveClaim = "INSERT INTO claims (uid, path, uuid, answer, created_at) VALUES ($1, $2, $3, '', $4) ON CONFLICT DO NOTHING RETURNING 1";
    public const string StoredAnswer = "SELECT answer FROM claims WHERE uid = $1 AND path = $2 AND uuid = $3";
    public const string SaveClaimAnswer = "UPDATE claims SET answer = $4 WHERE uid = $1 AND path = $2 AND uuid = $3";
    public const string ReleaseClaim = "DELETE FROM claims WHERE uid = $1 AND path = $2 AND uuid = $3";

    public const string Dailies = "SELECT name, value FROM daily WHERE uid = $1 AND day = $2";
    public const string Daily = "SELECT value FROM daily WHERE uid = $1 AND day = $2 AND name = $3";
    public const string AddDaily =
        "INSERT INTO daily (uid, day, name, value) VALUES ($1, $2, $3, $4) ON CONFLICT (uid, day, name) DO UPDATE SET value = daily.value + excluded.value";

    // claimed is INTEGER on SQLite and BOOLEAN on PostgreSQL: bound as a bool, read through IStoreRow.Bool, tested with NOT.
    public const string FindBox = "SELECT claimed FROM level_boxes WHERE uid = $1 AND level = $2";
    public const string SaveBox =
        "INSERT INTO level_boxes (uid, level, claimed) VALUES ($1, $2, $3) ON CONFLICT (uid, level) DO UPDATE SET claimed = excluded.claimed";
    public const string UnclaimedBoxes = "SELECT level FROM level_boxes WHERE uid = $1 AND NOT claimed ORDER BY level";

    public const string AddLedger = "INSERT INTO ledger (uid, amount, name, remark, type, created_at) VALUES ($1, $2, $3, $4, $5, $6)";
    public const string ListLedger = "SELECT id, uid, amount, name, remark, type, created_at FROM ledger WHERE uid = $1 ORDER BY id DESC LIMIT $2";

    private const string WithdrawalSelect =
        "SELECT id, uid, channel_id, card_id, item_id, card_name, point, price, receive_accounts, status, note, created_at, updated_at FROM withdrawals";

    public const string InsertWithdrawal =
        "INSERT INTO withdrawals (uid, channel_id, card_id, item_id, card_name, point, price, receive_accounts, status, note, created_at, updated_at) " +
        "VALUES ($1, $2, $3, $4, $5, $6, $7, $8, $9, $10, $11, $12) RETURNING id";

    public static readonly LockableSql WithdrawalById = new(WithdrawalSelect + " WHERE id = $1");

    // A filter left out is a null; the casts give PostgreSQL the parameter's type where only IS NULL would name it.
    public const string ListWithdrawals = WithdrawalSelect +
        " WHERE (CAST($1 AS BIGINT) IS NULL OR uid = CAST($1 AS BIGINT)) AND (CAST($2 AS INTEGER) IS NULL OR status = CAST($2 AS INTEGER)) ORDER BY id DESC LIMIT $3";

    public const string SetWithdrawalStatus = "UPDATE withdrawals SET status = $1, note = $2, updated_at = $3 WHERE id = $4";

    public const string DeleteExpiredTickets = "DELETE FROM upload_tickets WHERE expires_at < $1";
    public const string InsertTicket =
        "INSERT INTO upload_tickets (ticket_hash, uid, expires_at, seq) " +
        "VALUES ($1, $2, $3, (SELECT COALESCE(MAX(seq), 0) + 1 FROM upload_tickets WHERE uid = $2)) ON CONFLICT (ticket_hash) DO NOTHING";
    public const string UseTicket = "UPDATE upload_tickets SET uses = uses + 1 WHERE ticket_hash = $1 AND expires_at >= $2 AND uses < $3 RETURNING uid";
    public const string RetireTickets =
        "DELETE FROM upload_tickets WHERE uid = $1 AND (expires_at < $2 OR seq <= (SELECT MAX(seq) FROM upload_tickets WHERE uid = $1) - $3)";

    public const string PictureBytes = "SELECT COALESCE(SUM(length(bytes)), 0) FROM pictures WHERE uid <> $1";
    public const string DeletePicturesOf = "DELETE FROM pictures WHERE uid = $1";
    public const string InsertPicture = "INSERT INTO pictures (id, uid, content_type, bytes, created_at) VALUES ($1, $2, $3, $4, $5)";
    public const string FindPicture = "SELECT id, uid, content_type, bytes FROM pictures WHERE id = $1";
}
