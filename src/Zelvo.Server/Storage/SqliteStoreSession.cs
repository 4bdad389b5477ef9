/*
 * Reads and writes the game's players and everything kept for them in SQLite. A method usually
 * fetches its statement from the lease by SQL text, binds it and passes it to a helper: Execute
 * for no result, Single for one row, Many for a list, ScalarInt for a number. The lease hands the
 * same statement object to the next call with that text, which is why the helpers reset in a
 * finally block. Where a write must also report its outcome, RETURNING lets one statement do both.
 */
namespace Zelvo.Server.Storage;

/// <summary>
/// The SQLite form of the storage operations. Every statement is parameterised, prepared once per connection and
/// bound by position; each is reset after use so that no read outlives its call.
/// </summary>
internal sealed partial class SqliteStoreSession(SqliteConnectionLease lease)
{
    /// <summary>
    /// Must equal the number of names in PlayerColumns. ReadPlayer uses columns 0 to 20, so 21 is
    /// also the zero-based index of the first column a query adds after them.
    /// </summary>
    private const int PlayerColumnCount = 21;
    private const string PlayerColumns =
        "uid, invite_code, country, login_state, tp_id, tp_name, tp_icon, heart_num, heart_refill_at, coin, balance, " +
        "game_node, started_level, video_unlock, total_bullion, sign_days, last_sign_day, invited_by, invite_reward, wechat_qr, created_at";

    /// <summary>
    /// The joined tables have a uid of their own, so the names need the p. prefix. The split relies
    /// on the names being parted by exactly a comma and one space. Static fields are initialised in
    /// textual order, so this one has to stay above the SQL strings built from it.
    /// </summary>
    private static readonly string PlayerColumnsOfP = string.Join(", ", PlayerColumns.Split(", ").Select(c => "p." + c));
    private static readonly string ByUidSql = "SELECT " + PlayerColumns + " FROM players WHERE uid = ?1";
    private static readonly string ByDeviceSql = "SELECT " + PlayerColumnsOfP + " FROM devices d JOIN players p ON p.uid = d.uid WHERE d.device_key = ?1";
    private static readonly string ByTokenSql = "SELECT " + PlayerColumnsOfP + ", t.last_used_at FROM tokens t JOIN players p ON p.uid = t.uid WHERE t.token_hash = ?1";
    private static readonly string ByFacebookSql = "SELECT " + PlayerColumns + " FROM players WHERE tp_id = ?1";
    private static readonly string ByInviteCodeSql = "SELECT " + PlayerColumns + " FROM players WHERE invite_code = ?1";

    // The player's columns in the order of PlayerColumns after uid, as ?1..?20; ?21 is the uid in the update.
    private const string InsertPlayerSql =
        "INSERT INTO players (invite_code, country, login_state, tp_id, tp_name, tp_icon, heart_num, heart_refill_at, coin, balance, " +
        "game_node, started_level, video_unlock, total_bullion, sign_days, last_sign_day, invited_by, invite_reward, wechat_qr, created_at) VALUES " +
        "(?1, ?2, ?3, ?4, ?5, ?6, ?7, ?8, ?9, ?10, ?11, ?12, ?13, ?14, ?15, ?16, ?17, ?18, ?19, ?20) RETURNING uid";

    private const string UpdatePlayerSql =
        "UPDATE players SET invite_code = ?1, country = ?2, login_state = ?3, tp_id = ?4, tp_name = ?5, tp_icon = ?6, heart_num = ?7, " +
        "heart_refill_at = ?8, coin = ?9, balance = ?10, game_node = ?11, started_level = ?12, video_unlock = ?13, total_bullion = ?14, " +
        "sign_days = ?15, last_sign_day = ?16, invited_by = ?17, invite_reward = ?18, wechat_qr = ?19, created_at = ?20 WHERE uid = ?21";

    private const string WithdrawalSelect =
        "SELECT id, uid, channel_id, card_id, item_id, card_name, point, price, receive_accounts, status, note, created_at, updated_at FROM withdrawals";

    public PlayerRecord? FindPlayer(long uid) => QueryPlayer(lease.Statement(ByUidSql).Bind(1, uid));

    public PlayerRecord? FindPlayerByDevice(string deviceKey) => QueryPlayer(lease.Statement(ByDeviceSql).Bind(1, deviceKey));

    // The token's last use is the column after the player's.
    public TokenOwner? FindPlayerByToken(byte[] tokenHash) =>
        Single(lease.Statement(ByTokenSql).Bind(1, tokenHash), static s => new TokenOwner(ReadPlayer(s), s.Int64(PlayerColumnCount)));

    /// <summary>
    /// The index on device_key is not unique, so the delete is what keeps a device to one token.
    /// Using now for both times makes a new token count as used when issued.
    /// </summary>
    public void IssueToken(byte[] tokenHash, long uid, string deviceKey, long now)
    {
        Execute("DELETE FROM tokens WHERE device_key = ?1", deviceKey);
        Execute("INSERT INTO tokens (token_hash, uid, device_key, created_at, last_used_at) VALUES (?1, ?2, ?3, ?4, ?4)", tokenHash, uid, deviceKey, now);
    }

    /// <summary>
    /// The last condition lets the time only move forward: with 100 stored, a now of 90 or 100
    /// changes nothing and 101 is written.
    /// </summary>
    public void TouchToken(byte[] tokenHash, long now) =>
        Execute("UPDATE tokens SET last_used_at = ?2 WHERE token_hash = ?1 AND last_used_at < ?2", tokenHash, now);

    public string? DeviceOfToken(byte[] tokenHash) =>
        Single("SELECT device_key FROM tokens WHERE token_hash = ?1", static s => s.Text(0), tokenHash);

    public PlayerRecord? FindPlayerByFacebook(string tpId) => QueryPlayer(lease.Statement(ByFacebookSql).Bind(1, tpId));

    public PlayerRecord? FindPlayerByInviteCode(string inviteCode) => QueryPlayer(lease.Statement(ByInviteCodeSql).Bind(1, inviteCode));

    public void InsertPlayer(PlayerRecord player)
    {
        var statement = BindPlayer(lease.Statement(InsertPlayerSql), player);
        try
        {
            // SQLite makes all of an insert's changes in the first step, before it hands over the
            // RETURNING row, so one step is enough and the reset that follows loses nothing.
            player.Uid = statement.Step() ? statement.Int64(0) : throw new InvalidOperationException("The insert returned no uid.");
        }
        finally
        {
            statement.Reset();
        }
    }

    /// <summary>
    /// Overwrites every column but uid, balance included. A record read before AddBalance or
    /// TrySpendBalance ran would put the earlier balance back, so its read and save must not
    /// straddle them. An unknown uid updates no row and raises no error.
    /// </summary>
    public void UpdatePlayer(PlayerRecord player) => RunAndReset(BindPlayer(lease.Statement(UpdatePlayerSql), player).Bind(21, player.Uid));

    public void SetDeviceOwner(string deviceKey, long uid) =>
        Execute("INSERT INTO devices (device_key, uid) VALUES (?1, ?2) ON CONFLICT (device_key) DO UPDATE SET uid = excluded.uid", deviceKey, uid);

    // One writer runs at a time, so a device row found is committed with its owner.
    public string KeepSecret(string name, string candidate)
    {
        // The first value stored for a name wins: a later candidate is dropped by the conflict
        // clause and the select returns the stored one, so callers must use the result and not
        // their candidate.
        Execute("INSERT INTO server_secrets (name, value) VALUES (?1, ?2) ON CONFLICT DO NOTHING", name, candidate);
        return Single("SELECT value FROM server_secrets WHERE name = ?1", static s => s.Text(0), name) ?? candidate;
    }

    /// <summary>
    /// The insert returns a row only when the device was new, and the method then answers null;
    /// otherwise the stored uid is read. The cast to long? matters: with a plain long, a missing
    /// row would come back as 0 and never as null. A device still at uid 0 joins to no player.
    /// </summary>
    public long? ReserveDevice(string deviceKey) =>
        Single("INSERT INTO devices (device_key, uid) VALUES (?1, 0) ON CONFLICT DO NOTHING RETURNING 1", static s => (long?)s.Int64(0), deviceKey) is null
            ? Single("SELECT uid FROM devices WHERE device_key = ?1", static s => (long?)s.Int64(0), deviceKey)
            : null;

    public void MoveDevices(long fromUid, long toUid) => Execute("UPDATE devices SET uid = ?2 WHERE uid = ?1", fromUid, toUid);

    public int CountInvitees(long uid) => ScalarInt("SELECT COUNT(*) FROM players WHERE invited_by = ?1", uid);

    // One writer runs at a time, so a reservation never meets one in flight: a row found is a committed answer.
    public string? ReserveClaim(long uid, string path, string uuid, long now) =>
        Single("INSERT INTO claims (uid, path, uuid, answer, created_at) VALUES (?1, ?2, ?3, '', ?4) ON CONFLICT DO NOTHING RETURNING 1",
            static s => (long?)s.Int64(0), uid, path, uuid, now) is null
            ? Single("SELECT answer FROM claims WHERE uid = ?1 AND path = ?2 AND uuid = ?3", static s => s.Text(0), uid, path, uuid)
            : null;

    public void SaveClaimAnswer(long uid, string path, string uuid, string answer) =>
        Execute("UPDATE claims SET answer = ?4 WHERE uid = ?1 AND path = ?2 AND uuid = ?3", uid, path, uuid, answer);

    public void ReleaseClaim(long uid, string path, string uuid) =>
        Execute("DELETE FROM claims WHERE uid = ?1 AND path = ?2 AND uuid = ?3", uid, path, uuid);

    /// <summary>
    /// Test and deduction are one statement, so the balance cannot change between them. With 50
    /// stored, an amount of 50 leaves 0 and gives true; 51 matches no row and gives false.
    /// </summary>
    public bool TrySpendBalance(long uid, int amount) =>
        Single("UPDATE players SET balance = balance - ?2 WHERE uid = ?1 AND balance >= ?2 RETURNING 1", static s => (long?)s.Int64(0), uid, amount) is not null;

    public void AddBalance(long uid, int amount) => Execute("UPDATE players SET balance = balance + ?2 WHERE uid = ?1", uid, amount);

    public IReadOnlyDictionary<string, int> GetDailies(long uid, string day) =>
        Many("SELECT name, value FROM daily WHERE uid = ?1 AND day = ?2", static s => (Name: s.Text(0), Value: s.Int32(1)), uid, day)
            .ToDictionary(static d => d.Name, static d => d.Value);

    public int GetDaily(long uid, string day, string name) =>
        ScalarInt("SELECT value FROM daily WHERE uid = ?1 AND day = ?2 AND name = ?3", uid, day, name);

    /// <summary>
    /// Adds to the counter and does not set it: a delta of 2 on a stored 3 gives 5, and on a
    /// missing row starts it at 2.
    /// </summary>
    public void AddDaily(long uid, string day, string name, int delta) =>
        Execute("INSERT INTO daily (uid, day, name, value) VALUES (?1, ?2, ?3, ?4) ON CONFLICT (uid, day, name) DO UPDATE SET value = value + excluded.value",
            uid, day, name, delta);

    /// <summary>
    /// Null is no row for the level, false an unclaimed box, true a claimed one.
    /// </summary>
    public bool? FindBox(long uid, int level)
    {
        var statement = lease.Statement("SELECT claimed FROM level_boxes WHERE uid = ?1 AND level = ?2").Bind(1, uid).Bind(2, level);
        try
        {
            return statement.Step() ? statement.Int64(0) != 0 : null;
        }
        finally
        {
            statement.Reset();
        }
    }

    public void SaveBox(long uid, int level, bool claimed) =>
        Execute("INSERT INTO level_boxes (uid, level, claimed) VALUES (?1, ?2, ?3) ON CONFLICT (uid, level) DO UPDATE SET claimed = excluded.claimed",
            uid, level, claimed);

    public IReadOnlyList<int> UnclaimedBoxes(long uid) =>
        Many("SELECT level FROM level_boxes WHERE uid = ?1 AND claimed = 0 ORDER BY level", static s => s.Int32(0), uid);

    public void AddLedger(long uid, int amount, string name, string remark, int type, long now) =>
        Execute("INSERT INTO ledger (uid, amount, name, remark, type, created_at) VALUES (?1, ?2, ?3, ?4, ?5, ?6)", uid, amount, name, remark, type, now);

    public IReadOnlyList<LedgerEntry> ListLedger(long uid, int limit) =>
        Many("SELECT id, uid, amount, name, remark, type, created_at FROM ledger WHERE uid = ?1 ORDER BY id DESC LIMIT ?2",
            static s => new LedgerEntry(s.Int64(0), s.Int64(1), s.Int32(2), s.Text(3), s.Text(4), s.Int32(5), s.Int64(6)), uid, limit);

    public long InsertWithdrawal(WithdrawalRecord w) =>
        Single("INSERT INTO withdrawals (uid, channel_id, card_id, item_id, card_name, point, price, receive_accounts, status, note, created_at, updated_at) " +
            "VALUES (?1, ?2, ?3, ?4, ?5, ?6, ?7, ?8, ?9, ?10, ?11, ?12) RETURNING id", static s => (long?)s.Int64(0),
            w.Uid, w.ChannelId, w.CardId, w.ItemId, w.CardName, w.Point, w.Price, w.ReceiveAccounts, w.Status, w.Note, w.CreatedAt, w.UpdatedAt)
        ?? throw new InvalidOperationException("The insert returned no id.");

    public WithdrawalRecord? FindWithdrawal(long id) => Many(WithdrawalSelect + " WHERE id = ?1", ReadWithdrawal, id).FirstOrDefault();

    /// <summary>
    /// A null uid or status switches its filter off, since the IS NULL test then passes for every
    /// row. The arguments (null, 2, 10) give up to ten of the newest withdrawals with status 2,
    /// whoever owns them.
    /// </summary>
    public IReadOnlyList<WithdrawalRecord> ListWithdrawals(long? uid, int? status, int limit) =>
        Many(WithdrawalSelect + " WHERE (?1 IS NULL OR uid = ?1) AND (?2 IS NULL OR status = ?2) ORDER BY id DESC LIMIT ?3", ReadWithdrawal,
            uid, status, limit);

    /// <summary>
    /// The values are not in the order of the signature: id goes last, as ?4. The earlier status is
    /// not looked at and no balance is touched.
    /// </summary>
    public void SetWithdrawalStatus(long id, int status, string note, long now) =>
        Execute("UPDATE withdrawals SET status = ?1, note = ?2, updated_at = ?3 WHERE id = ?4", status, note, now, id);

    public void SaveUploadTicket(byte[] ticketHash, long uid, long expiresAt)
    {
        // Sweeps out tickets of all players that expire more than a day before the new one: with
        // expiresAt 1,000,000, rows below 913,600 go.
        Execute("DELETE FROM upload_tickets WHERE expires_at < ?1", expiresAt - (24 * 3600));
        // Numbers tickets per player: the first gets seq 1, and after a highest of 7 the next gets
        // 8. RetireUploadTickets relies on this order. A hash already stored keeps its row
        // unchanged.
        Execute("""
            INSERT INTO upload_tickets (ticket_hash, uid, expires_at, seq)
            VALUES (?1, ?2, ?3, (SELECT COALESCE(MAX(seq), 0) + 1 FROM upload_tickets WHERE uid = ?2)) ON CONFLICT (ticket_hash) DO NOTHING
            """, ticketHash, uid, expiresAt);
    }

    /// <summary>
    /// Checks and counts in one update. With maxUses 3 a ticket passes at 0, 1 and 2 uses and is
    /// refused at 3; it still works when now equals its expiry. Null does not say which condition
    /// failed.
    /// </summary>
    public long? UseUploadTicket(byte[] ticketHash, long now, int maxUses) =>
        Single("UPDATE upload_tickets SET uses = uses + 1 WHERE ticket_hash = ?1 AND expires_at >= ?2 AND uses < ?3 RETURNING uid",
            static s => (long?)s.Int64(0), ticketHash, now, maxUses);

    /// <summary>
    /// Keeps the newest tickets by seq: with a highest of 7 and keep 3, those numbered 4 or lower
    /// go, and 5, 6 and 7 stay unless expired. With no tickets MAX is NULL and nothing is deleted.
    /// </summary>
    public void RetireUploadTickets(long uid, long now, int keep) =>
        Execute("DELETE FROM upload_tickets WHERE uid = ?1 AND (expires_at < ?2 OR seq <= (SELECT MAX(seq) FROM upload_tickets WHERE uid = ?1) - ?3)",
            uid, now, keep);

    public long PictureBytes(long exceptUid) =>
        Single("SELECT COALESCE(SUM(length(bytes)), 0) FROM pictures WHERE uid <> ?1", static s => s.Int64(0), exceptUid);

    public void DeletePicturesOf(long uid) => Execute("DELETE FROM pictures WHERE uid = ?1", uid);

    public void SavePicture(UploadedPicture picture, long now) =>
        Execute("INSERT INTO pictures (id, uid, content_type, bytes, created_at) VALUES (?1, ?2, ?3, ?4, ?5)",
            picture.Id, picture.Uid, picture.ContentType, picture.Bytes, now);

    public UploadedPicture? FindPicture(string id) =>
        Single("SELECT id, uid, content_type, bytes FROM pictures WHERE id = ?1",
            static s => new UploadedPicture(s.Text(0), s.Int64(1), s.Text(2), s.Blob(3)), id);

    private static WithdrawalRecord ReadWithdrawal(PreparedStatement s) =>
        new(s.Int64(0), s.Int64(1), s.Int32(2), s.Int32(3), s.Text(4), s.Text(5), s.Int32(6), s.Text(7), s.Text(8), s.Int32(9), s.Text(10),
            s.Int64(11), s.Int64(12));

    private static PlayerRecord? QueryPlayer(PreparedStatement s) => Single(s, ReadPlayer);

    /// <summary>
    /// Reads by position, so it must follow PlayerColumns name for name. Text turns a NULL into an
    /// empty string, so IsNull is asked first for tp_id to keep a missing id null.
    /// </summary>
    private static PlayerRecord ReadPlayer(PreparedStatement s) =>
        new()
        {
            Uid = s.Int64(0),
            InviteCode = s.Text(1),
            Country = s.Text(2),
            LoginState = s.Int32(3),
            TpId = s.IsNull(4) ? null : s.Text(4),
            TpName = s.Text(5),
            TpIcon = s.Text(6),
            HeartNum = s.Int32(7),
            HeartRefillAt = s.Int64(8),
            Coin = s.Int32(9),
            Balance = s.Int32(10),
            GameNode = s.Int32(11),
            StartedLevel = s.Int32(12),
            VideoUnlock = s.Int32(13),
            TotalBullion = s.Int32(14),
            SignDays = s.Int32(15),
            LastSignDay = s.Text(16),
            InvitedBy = s.Int64(17),
            InviteReward = s.Int32(18),
            WeChatQrCode = s.Text(19),
            CreatedAt = s.Int64(20),
        };

    /// <summary>
    /// Serves both the insert and the update, so its order must match both SQL texts. The uid is
    /// left out: the insert has none yet, and UpdatePlayer adds it at position 21.
    /// </summary>
    private static PreparedStatement BindPlayer(PreparedStatement s, PlayerRecord p) =>
        s.Bind(1, p.InviteCode).Bind(2, p.Country).Bind(3, p.LoginState).Bind(4, p.TpId).Bind(5, p.TpName).Bind(6, p.TpIcon)
            .Bind(7, p.HeartNum).Bind(8, p.HeartRefillAt).Bind(9, p.Coin).Bind(10, p.Balance).Bind(11, p.GameNode).Bind(12, p.StartedLevel)
            .Bind(13, p.VideoUnlock).Bind(14, p.TotalBullion).Bind(15, p.SignDays).Bind(16, p.LastSignDay).Bind(17, p.InvitedBy)
            .Bind(18, p.InviteReward).Bind(19, p.WeChatQrCode).Bind(20, p.CreatedAt);

    private static void RunAndReset(PreparedStatement statement)
    {
        try
        {
            statement.Run();
        }
        finally
        {
            statement.Reset();
        }
    }

    /// <summary>
    /// The SQL text is the lease's cache key, so keep it constant and pass changing parts as
    /// values; text built per call would add a statement that lives until the lease is disposed.
    /// </summary>
    private void Execute(string sql, params ReadOnlySpan<object?> values) => RunAndReset(lease.Statement(sql).BindAll(values));

    /// <summary>
    /// What a missing row gives depends on T: null for a reference type or long?, but 0 for int or
    /// long. Callers that must tell a missing row from a zero use long?.
    /// </summary>
    private T? Single<T>(string sql, Func<PreparedStatement, T> read, params ReadOnlySpan<object?> values) =>
        Single(lease.Statement(sql).BindAll(values), read);

    /// <summary>The first row of a statement already bound, or default; the statement is reset either way.</summary>
    private static T? Single<T>(PreparedStatement statement, Func<PreparedStatement, T> read)
    {
        try
        {
            return statement.Step() ? read(statement) : default;
        }
        finally
        {
            statement.Reset();
        }
    }

    private List<T> Many<T>(string sql, Func<PreparedStatement, T> read, params ReadOnlySpan<object?> values)
    {
        var statement = lease.Statement(sql).BindAll(values);
        try
        {
            var rows = new List<T>();
            while (statement.Step())
            {
                rows.Add(read(statement));
            }

            return rows;
        }
        finally
        {
            statement.Reset();
        }
    }

    /// <summary>
    /// Gives 0 both for a missing row, through Single's default, and for a NULL value; GetDaily
    /// relies on the first for a counter not yet started.
    /// </summary>
    private int ScalarInt(string sql, params ReadOnlySpan<object?> values) =>
        Single(sql, static s => s.IsNull(0) ? 0 : s.Int32(0), values);
}
