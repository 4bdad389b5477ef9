/*
 * Maps each storage operation to SQL on one connection and turns result columns into records by
 * position. Defer and Queue only append to the shared pending list, while SingleAsync, ManyAsync
 * and ExecuteAsync go through TakeBatch, which puts that list ahead of their own statement and
 * sends it all together. Statements therefore reach the server in call order, and a read sees the
 * writes queued before it. A locking session starts with a queued BEGIN and has to end in
 * CommitAsync or RollbackAsync; writes still waiting when no further statement is sent never reach
 * the database.
 */
using Npgsql;

namespace Zelvo.Server.Storage;

/// <summary>
/// The PostgreSQL form of the storage operations, on one connection. Every statement is parameterised; the data
/// source prepares the frequent ones. In a write session every player and withdrawal read takes its row lock
/// (FOR UPDATE), which the transaction holds until it ends.
/// Writes whose outcome nobody reads wait in a batch and travel with the next statement that has a result, or with
/// the COMMIT, so that a transaction costs a few round trips rather than one per statement; the BEGIN travels with
/// the first statement. A failure in the batch fails that statement and aborts the transaction as it would have.
/// </summary>
internal sealed class PostgresStoreSession : IStoreSession
{
    /// <summary>
    /// Has to equal the number of names in PlayerColumns. They fill indexes 0 to 20, so 21 is the
    /// first column after them, where ReadTokenOwner finds the token's last use.
    /// </summary>
    private const int PlayerColumnCount = 21;
    /// <summary>
    /// The order is a contract with ReadPlayer, which reads by offset. A new column also needs
    /// PlayerColumnCount, both write statements and PlayerValues changed.
    /// </summary>
    internal const string PlayerColumns =
        "uid, invite_code, country, login_state, tp_id, tp_name, tp_icon, heart_num, heart_refill_at, coin, balance, " +
        "game_node, started_level, video_unlock, total_bullion, sign_days, last_sign_day, invited_by, invite_reward, wechat_qr, created_at";

    /// <summary>
    /// Turns "uid, invite_code" into "p.uid, p.invite_code", since the joined tables have a uid of
    /// their own and a bare name would be ambiguous. It must stay above ByDeviceSql and ByTokenSql:
    /// static initialisers run in textual order, and those two would otherwise be built from null.
    /// </summary>
    private static readonly string PlayerColumnsOfP = string.Join(", ", PlayerColumns.Split(", ").Select(c => "p." + c));

    /// <summary>
    /// The twenty parameters follow the order of PlayerValues. The uid is absent because the
    /// database assigns it and hands it back through RETURNING.
    /// </summary>
    private const string InsertPlayerSql =
        "INSERT INTO players (invite_code, country, login_state, tp_id, tp_name, tp_icon, heart_num, heart_refill_at, coin, balance, " +
        "game_node, started_level, video_unlock, total_bullion, sign_days, last_sign_day, invited_by, invite_reward, wechat_qr, created_at) VALUES " +
        "($1, $2, $3, $4, $5, $6, $7, $8, $9, $10, $11, $12, $13, $14, $15, $16, $17, $18, $19, $20) RETURNING uid";

    /// <summary>
    /// Uses the same twenty positions as the insert, with the uid added as $21. The whole row is
    /// overwritten from the record, balance included, so between this and a direct balance update
    /// the later statement decides the value.
    /// </summary>
    private const string UpdatePlayerSql =
        "UPDATE players SET invite_code = $1, country = $2, login_state = $3, tp_id = $4, tp_name = $5, tp_icon = $6, heart_num = $7, " +
        "heart_refill_at = $8, coin = $9, balance = $10, game_node = $11, started_level = $12, video_unlock = $13, total_bullion = $14, " +
        "sign_days = $15, last_sign_day = $16, invited_by = $17, invite_reward = $18, wechat_qr = $19, created_at = $20 WHERE uid = $21";

    /// <summary>
    /// RETURNING 1 yields a row only if the insert took place; on a conflict the result set is
    /// there but empty. Callers can thus tell the outcome from the affected count or from the
    /// presence of a row.
    /// </summary>
    private const string ReserveClaimSql = "INSERT INTO claims (uid, path, uuid, answer, created_at) VALUES ($1, $2, $3, '', $4) ON CONFLICT DO NOTHING RETURNING 1";
    private const string StoredAnswerSql = "SELECT answer FROM claims WHERE uid = $1 AND path = $2 AND uuid = $3";

    /// <summary>
    /// ReadWithdrawal reads these thirteen columns by index, so both change together.
    /// </summary>
    private const string WithdrawalSelect =
        "SELECT id, uid, channel_id, card_id, item_id, card_name, point, price, receive_accounts, status, note, created_at, updated_at FROM withdrawals";

    private readonly NpgsqlConnection connection;
    /// <summary>
    /// Decides two things for the session's whole life: whether a transaction is opened, and which
    /// form of the reads Pick returns.
    /// </summary>
    private readonly bool locking;
    /// <summary>
    /// Statements not yet sent, in call order. TakeBatch empties it into a batch and RollbackAsync
    /// discards it.
    /// </summary>
    private readonly List<NpgsqlBatchCommand> pending = [];

    public PostgresStoreSession(NpgsqlConnection connection, bool locking)
    {
        this.connection = connection;
        this.locking = locking;
        if (locking)
        {
            // Only queued, so opening a session costs no round trip. READ COMMITTED matters: each
            // statement gets a fresh snapshot, which lets a read after a blocked insert see what
            // the other transaction committed.
            pending.Add(new NpgsqlBatchCommand("BEGIN ISOLATION LEVEL READ COMMITTED"));
        }
    }

    /// <summary>True once the COMMIT has been sent: from then on a failure leaves the outcome unknown.</summary>
    public bool CommitSent { get; private set; }

    /// <summary>Sends the waiting writes with the COMMIT.</summary>
    public async ValueTask CommitAsync()
    {
        pending.Add(new NpgsqlBatchCommand("COMMIT"));
        // Set before sending, because an error during the send can arrive after the server has
        // already committed.
        CommitSent = true;
        await using var batch = TakeBatch();
        await batch.ExecuteNonQueryAsync().ConfigureAwait(false);
    }

    /// <summary>Drops the waiting writes and ends the transaction, whatever state a failure left it in.</summary>
    public async ValueTask RollbackAsync()
    {
        // Without this the abandoned writes would travel with the next batch. A BEGIN that was
        // never sent goes too.
        pending.Clear();
        // A closed or broken connection cannot carry a ROLLBACK, and PostgreSQL ends the
        // transaction itself when its connection is lost.
        if (connection.FullState != System.Data.ConnectionState.Open)
        {
            return;
        }

        // PostgreSQL accepts ROLLBACK in an aborted transaction, and outside one it only warns, so
        // this also works when the BEGIN never left the list.
        await using var command = new NpgsqlCommand("ROLLBACK", connection);
        await command.ExecuteNonQueryAsync().ConfigureAwait(false);
    }

    // Each player and withdrawal read in two forms made once: as a read, and with the row lock of a write session.
    private static readonly (string Read, string Locked) ByUidSql = Lockable("SELECT " + PlayerColumns + " FROM players WHERE uid = $1");
    /// <summary>
    /// " OF p" limits the lock to the player's row; a plain FOR UPDATE on a join would lock the
    /// devices row as well.
    /// </summary>
    private static readonly (string Read, string Locked) ByDeviceSql =
        Lockable("SELECT " + PlayerColumnsOfP + " FROM devices d JOIN players p ON p.uid = d.uid WHERE d.device_key = $1", " OF p");
    private static readonly (string Read, string Locked) ByFacebookSql = Lockable("SELECT " + PlayerColumns + " FROM players WHERE tp_id = $1");
    private static readonly (string Read, string Locked) ByInviteCodeSql = Lockable("SELECT " + PlayerColumns + " FROM players WHERE invite_code = $1");

    // The token's last use is the column after the player's.
    private static readonly (string Read, string Locked) ByTokenSql =
        Lockable("SELECT " + PlayerColumnsOfP + ", t.last_used_at FROM tokens t JOIN players p ON p.uid = t.uid WHERE t.token_hash = $1", " OF p");
    private static readonly (string Read, string Locked) WithdrawalByIdSql = Lockable(WithdrawalSelect + " WHERE id = $1");

    /// <summary>
    /// The suffix is appended as it stands, so it needs its leading space: " OF p" gives "... FOR
    /// UPDATE OF p", and the default gives "... FOR UPDATE".
    /// </summary>
    private static (string Read, string Locked) Lockable(string sql, string of = "") => (sql, sql + " FOR UPDATE" + of);

    private string Pick((string Read, string Locked) sql) => locking ? sql.Locked : sql.Read;

    public ValueTask<PlayerRecord?> FindPlayerAsync(long uid) =>
        QueryPlayerAsync(Pick(ByUidSql), uid);

    public ValueTask<PlayerRecord?> FindPlayerByDeviceAsync(string deviceKey) =>
        QueryPlayerAsync(Pick(ByDeviceSql), deviceKey);

    public ValueTask<PlayerRecord?> FindPlayerByFacebookAsync(string tpId) =>
        QueryPlayerAsync(Pick(ByFacebookSql), tpId);

    /// <summary>
    /// Null when the hash is unknown or the token's player does not exist, since the inner join
    /// needs both rows. A write session locks the player's row but not the token's.
    /// </summary>
    public ValueTask<TokenOwner?> FindPlayerByTokenAsync(byte[] tokenHash) => SingleAsync(Pick(ByTokenSql), ReadTokenOwner, tokenHash);

    private static TokenOwner ReadTokenOwner(NpgsqlDataReader r) => new(ReadPlayer(r), r.GetInt64(PlayerColumnCount));

    /// <summary>
    /// The one-argument form exists so that it can be passed as the row reader of SingleAsync.
    /// </summary>
    private static PlayerRecord ReadPlayer(NpgsqlDataReader r) => ReadPlayer(r, 0);

    public ValueTask<PlayerRecord?> FindPlayerByInviteCodeAsync(string inviteCode) =>
        QueryPlayerAsync(Pick(ByInviteCodeSql), inviteCode);

    public ValueTask IssueTokenAsync(byte[] tokenHash, long uid, string deviceKey, long now)
    {
        // Has to precede the insert: it removes the device's earlier tokens, and run afterwards it
        // would delete the new one too.
        Queue("DELETE FROM tokens WHERE device_key = $1", deviceKey);
        // $4 appears twice, so a fresh token counts as last used at the moment it was issued.
        return Defer("INSERT INTO tokens (token_hash, uid, device_key, created_at, last_used_at) VALUES ($1, $2, $3, $4, $4)", tokenHash, uid, deviceKey, now);
    }

    /// <summary>
    /// The last condition keeps the time from moving backwards: with 100 stored, a call with 90
    /// matches no row.
    /// </summary>
    public ValueTask TouchTokenAsync(byte[] tokenHash, long now) =>
        Defer("UPDATE tokens SET last_used_at = $2 WHERE token_hash = $1 AND last_used_at < $2", tokenHash, now);

    public ValueTask<string?> DeviceOfTokenAsync(byte[] tokenHash) =>
        SingleAsync("SELECT device_key FROM tokens WHERE token_hash = $1", static r => r.GetString(0), tokenHash);

    /// <summary>
    /// Sent at once because the uid is needed; it is written into the record passed in, replacing
    /// whatever was there. The cast to long? makes a missing row come back as null and throw, where
    /// a plain long would give 0.
    /// </summary>
    public async ValueTask InsertPlayerAsync(PlayerRecord player) =>
        player.Uid = await SingleAsync(InsertPlayerSql, static r => (long?)r.GetInt64(0), PlayerValues(player)).ConfigureAwait(false)
            ?? throw new InvalidOperationException("The insert returned no uid.");

    public ValueTask UpdatePlayerAsync(PlayerRecord player) =>
        Defer(UpdatePlayerSql, [.. PlayerValues(player), player.Uid]);

    /// <summary>
    /// Test and subtraction are one statement, so no other spend can slip between them. With a
    /// balance of 30 and an amount of 50 no row matches, the balance stays and the result is false;
    /// an unknown uid also gives false.
    /// </summary>
    public async ValueTask<bool> TrySpendBalanceAsync(long uid, int amount) =>
        await ExecuteAsync("UPDATE players SET balance = balance - $2 WHERE uid = $1 AND balance >= $2", uid, amount).ConfigureAwait(false) == 1;

    public ValueTask AddBalanceAsync(long uid, int amount) =>
        Defer("UPDATE players SET balance = balance + $2 WHERE uid = $1", uid, amount);

    public ValueTask SetDeviceOwnerAsync(string deviceKey, long uid) =>
        Defer("INSERT INTO devices (device_key, uid) VALUES ($1, $2) ON CONFLICT (device_key) DO UPDATE SET uid = excluded.uid", deviceKey, uid);

    // As with a claim: the insert waits on a row another transaction holds, and the read after it sees its commit.
    public async ValueTask<long?> ReserveDeviceAsync(string deviceKey) =>
        await ExecuteAsync("INSERT INTO devices (device_key, uid) VALUES ($1, 0) ON CONFLICT DO NOTHING", deviceKey).ConfigureAwait(false) == 1
            ? null
            : await SingleAsync("SELECT uid FROM devices WHERE device_key = $1", static r => (long?)r.GetInt64(0), deviceKey).ConfigureAwait(false);

    // As with a device's row: an insert that meets another transaction's row waits for it, and the read sees its commit.
    public async ValueTask<string> KeepSecretAsync(string name, string candidate)
    {
        // Stores the candidate only if the name has no value yet; an existing secret is left
        // alone.
        Queue("INSERT INTO server_secrets (name, value) VALUES ($1, $2) ON CONFLICT DO NOTHING", name, candidate);
        // Returns the value that is stored, which may be another caller's, so callers must use the
        // result and not their candidate.
        return await SingleAsync("SELECT value FROM server_secrets WHERE name = $1", static r => r.GetString(0), name).ConfigureAwait(false) ?? candidate;
    }

    public ValueTask MoveDevicesAsync(long fromUid, long toUid) =>
        Defer("UPDATE devices SET uid = $2 WHERE uid = $1", fromUid, toUid);

    /// <summary>
    /// COUNT(*) arrives as a bigint, hence the read as long before narrowing to int.
    /// </summary>
    public async ValueTask<int> CountInviteesAsync(long uid) =>
        (int)(await SingleAsync("SELECT COUNT(*) FROM players WHERE invited_by = $1", static r => (long?)r.GetInt64(0), uid).ConfigureAwait(false) ?? 0);

    // The insert waits on a reservation another transaction holds until that one ends; the read after it is a new
    // statement, so at read committed it sees the answer that transaction committed.
    public async ValueTask<string?> ReserveClaimAsync(long uid, string path, string uuid, long now)
    {
        // One changed row means the caller now holds the claim and gets null. Zero means the key
        // was taken: a repeat after SaveClaimAnswerAsync gets the saved answer.
        var inserted = await ExecuteAsync(ReserveClaimSql, uid, path, uuid, now).ConfigureAwait(false);
        return inserted == 1
            ? null
            : await SingleAsync(StoredAnswerSql, static r => r.GetString(0), uid, path, uuid).ConfigureAwait(false);
    }

    // The player's row lock comes first, as in the two calls one after the other.
    public async ValueTask<(TokenOwner? Owner, string? StoredAnswer)> FindPlayerAndReserveClaimAsync(byte[] tokenHash, long uid, string path, string uuid, long now)
    {
        TokenOwner? owner;
        bool reserved;
        // The block disposes reader and batch before the follow-up query, as the connection runs
        // one command at a time.
        await using (var batch = TakeBatch(Command(Pick(ByTokenSql), [tokenHash])))
        {
            // Travels in the same batch as the token read, so the claim is reserved under the uid
            // passed in even when no owner is found.
            batch.BatchCommands.Add(Command(
                ReserveClaimSql, [uid, path, uuid, now]));
            await using var reader = await batch.ExecuteReaderAsync().ConfigureAwait(false);
            owner = await reader.ReadAsync().ConfigureAwait(false) ? ReadTokenOwner(reader) : null;
            // Moves from the token's result set to the reservation's, which exists even when the
            // insert hit a conflict.
            await reader.NextResultAsync().ConfigureAwait(false);
            // A row here is the RETURNING 1 of a successful insert.
            reserved = await reader.ReadAsync().ConfigureAwait(false);
        }

        return (owner, reserved ? null
            : await SingleAsync(StoredAnswerSql, static r => r.GetString(0), uid, path, uuid).ConfigureAwait(false));
    }

    /// <summary>
    /// Fills in an existing reservation; without one it changes nothing.
    /// </summary>
    public ValueTask SaveClaimAnswerAsync(long uid, string path, string uuid, string answer) =>
        Defer("UPDATE claims SET answer = $4 WHERE uid = $1 AND path = $2 AND uuid = $3", uid, path, uuid, answer);

    /// <summary>
    /// Deletes the row, so the same key can be reserved again.
    /// </summary>
    public ValueTask ReleaseClaimAsync(long uid, string path, string uuid) =>
        Defer("DELETE FROM claims WHERE uid = $1 AND path = $2 AND uuid = $3", uid, path, uuid);

    /// <summary>
    /// ToDictionary throws on a repeated key; names cannot repeat here because (uid, day, name) is
    /// the unique key AddDailyAsync upserts on.
    /// </summary>
    public async ValueTask<IReadOnlyDictionary<string, int>> GetDailiesAsync(long uid, string day) =>
        (await ManyAsync("SELECT name, value FROM daily WHERE uid = $1 AND day = $2", static r => (Name: r.GetString(0), Value: r.GetInt32(1)), uid, day)
            .ConfigureAwait(false)).ToDictionary(static d => d.Name, static d => d.Value);

    public async ValueTask<int> GetDailyAsync(long uid, string day, string name) =>
        await SingleAsync("SELECT value FROM daily WHERE uid = $1 AND day = $2 AND name = $3", static r => (int?)r.GetInt32(0), uid, day, name).ConfigureAwait(false) ?? 0;

    /// <summary>
    /// The first call of a day creates the counter at delta and later ones add to it: two calls
    /// with 1 leave 2. The sum is made in the database, so no prior read is needed.
    /// </summary>
    public ValueTask AddDailyAsync(long uid, string day, string name, int delta) =>
        Defer("INSERT INTO daily (uid, day, name, value) VALUES ($1, $2, $3, $4) ON CONFLICT (uid, day, name) DO UPDATE SET value = daily.value + excluded.value",
            uid, day, name, delta);

    /// <summary>
    /// Three outcomes: null for no such box, false for one still unclaimed, true for one claimed.
    /// </summary>
    public ValueTask<bool?> FindBoxAsync(long uid, int level) =>
        SingleAsync("SELECT claimed FROM level_boxes WHERE uid = $1 AND level = $2", static r => (bool?)r.GetBoolean(0), uid, level);

    public ValueTask SaveBoxAsync(long uid, int level, bool claimed) =>
        Defer("INSERT INTO level_boxes (uid, level, claimed) VALUES ($1, $2, $3) ON CONFLICT (uid, level) DO UPDATE SET claimed = excluded.claimed",
            uid, level, claimed);

    public async ValueTask<IReadOnlyList<int>> UnclaimedBoxesAsync(long uid) =>
        await ManyAsync("SELECT level FROM level_boxes WHERE uid = $1 AND NOT claimed ORDER BY level", static r => r.GetInt32(0), uid).ConfigureAwait(false);

    public ValueTask AddLedgerAsync(long uid, int amount, string name, string remark, int type, long now) =>
        Defer("INSERT INTO ledger (uid, amount, name, remark, type, created_at) VALUES ($1, $2, $3, $4, $5, $6)", uid, amount, name, remark, type, now);

    public async ValueTask<IReadOnlyList<LedgerEntry>> ListLedgerAsync(long uid, int limit) =>
        await ManyAsync("SELECT id, uid, amount, name, remark, type, created_at FROM ledger WHERE uid = $1 ORDER BY id DESC LIMIT $2",
            static r => new LedgerEntry(r.GetInt64(0), r.GetInt64(1), r.GetInt32(2), r.GetString(3), r.GetString(4), r.GetInt32(5), r.GetInt64(6)),
            uid, limit).ConfigureAwait(false);

    /// <summary>
    /// Returns the new id without writing it into the record, unlike InsertPlayerAsync.
    /// </summary>
    public async ValueTask<long> InsertWithdrawalAsync(WithdrawalRecord w) =>
        await SingleAsync("INSERT INTO withdrawals (uid, channel_id, card_id, item_id, card_name, point, price, receive_accounts, status, note, created_at, updated_at) " +
            "VALUES ($1, $2, $3, $4, $5, $6, $7, $8, $9, $10, $11, $12) RETURNING id", static r => (long?)r.GetInt64(0),
            w.Uid, w.ChannelId, w.CardId, w.ItemId, w.CardName, w.Point, w.Price, w.ReceiveAccounts, w.Status, w.Note, w.CreatedAt, w.UpdatedAt).ConfigureAwait(false)
        ?? throw new InvalidOperationException("The insert returned no id.");

    public ValueTask<WithdrawalRecord?> FindWithdrawalAsync(long id) => SingleAsync(Pick(WithdrawalByIdSql), ReadWithdrawal, id);

    public async ValueTask<IReadOnlyList<WithdrawalRecord>> ListWithdrawalsAsync(long? uid, int? status, int limit)
    {
        // The filters are fixed texts; only their values travel as parameters.
        var filters = new List<string>();
        // The limit is always $1, so filter parameters start at $2.
        var values = new List<object?> { limit };
        if (uid is { } u)
        {
            values.Add(u);
            // Count is taken after the add, so it is the value's own position. With both filters
            // the text is "uid = $2 AND status = $3"; with status alone it is "status = $2".
            filters.Add("uid = $" + values.Count);
        }

        if (status is { } st)
        {
            values.Add(st);
            filters.Add("status = $" + values.Count);
        }

        var where = filters.Count == 0 ? string.Empty : " WHERE " + string.Join(" AND ", filters);
        // Takes no row locks, even in a write session; FindWithdrawalAsync is the read that holds
        // a row.
        return await ManyAsync(WithdrawalSelect + where + " ORDER BY id DESC LIMIT $1", ReadWithdrawal, [.. values]).ConfigureAwait(false);
    }

    /// <summary>
    /// The present status is not tested here, so a caller whose change depends on it must have read
    /// the row under its lock.
    /// </summary>
    public ValueTask SetWithdrawalStatusAsync(long id, int status, string note, long now) =>
        Defer("UPDATE withdrawals SET status = $1, note = $2, updated_at = $3 WHERE id = $4", status, note, now, id);

    public ValueTask SaveUploadTicketAsync(byte[] ticketHash, long uid, long expiresAt)
    {
        // Clears old tickets of all players. The cutoff is 86,400 below the new ticket's expiry,
        // so an expiry of 1,000,000 removes those under 913,600; unexpired tickets are spared only
        // while a ticket lasts no longer than that.
        Queue("DELETE FROM upload_tickets WHERE expires_at < $1", expiresAt - (24 * 3600));
        // seq is one above the player's highest, or 1 for the first ticket, and gives
        // RetireUploadTicketsAsync its order of age. A hash already present leaves its row as it
        // was.
        return Defer("""
            INSERT INTO upload_tickets (ticket_hash, uid, expires_at, seq)
            VALUES ($1, $2, $3, (SELECT COALESCE(MAX(seq), 0) + 1 FROM upload_tickets WHERE uid = $2)) ON CONFLICT (ticket_hash) DO NOTHING
            """, ticketHash, uid, expiresAt);
    }

    /// <summary>
    /// Checks and counts the use in one statement. Null means unknown, expired or used up. With
    /// maxUses 1 the first call raises uses to 1 and the second finds no row; a ticket expiring
    /// exactly at now still works.
    /// </summary>
    public ValueTask<long?> UseUploadTicketAsync(byte[] ticketHash, long now, int maxUses) =>
        SingleAsync("UPDATE upload_tickets SET uses = uses + 1 WHERE ticket_hash = $1 AND expires_at >= $2 AND uses < $3 RETURNING uid",
            static r => (long?)r.GetInt64(0), ticketHash, now, maxUses);

    /// <summary>
    /// Removes expired tickets and all but the newest by seq: with a highest seq of 7 and keep 3,
    /// those up to 4 go and 5, 6 and 7 stay.
    /// </summary>
    public ValueTask RetireUploadTicketsAsync(long uid, long now, int keep) =>
        Defer("DELETE FROM upload_tickets WHERE uid = $1 AND (expires_at < $2 OR seq <= (SELECT MAX(seq) FROM upload_tickets WHERE uid = $1) - $3)",
            uid, now, keep);

    /// <summary>
    /// Leaves out the given player's own pictures. SUM over no rows is NULL, which COALESCE turns
    /// into 0.
    /// </summary>
    public async ValueTask<long> PictureBytesAsync(long exceptUid) =>
        await SingleAsync("SELECT COALESCE(SUM(octet_length(bytes)), 0)::BIGINT FROM pictures WHERE uid <> $1", static r => r.GetInt64(0), exceptUid).ConfigureAwait(false);

    public ValueTask DeletePicturesOfAsync(long uid) => Defer("DELETE FROM pictures WHERE uid = $1", uid);

    /// <summary>
    /// Only inserts; to replace a player's picture, DeletePicturesOfAsync has to be called before
    /// it.
    /// </summary>
    public ValueTask SavePictureAsync(UploadedPicture picture, long now) =>
        Defer("INSERT INTO pictures (id, uid, content_type, bytes, created_at) VALUES ($1, $2, $3, $4, $5)",
            picture.Id, picture.Uid, picture.ContentType, picture.Bytes, now);

    public ValueTask<UploadedPicture?> FindPictureAsync(string id) =>
        SingleAsync("SELECT id, uid, content_type, bytes FROM pictures WHERE id = $1",
            static r => new UploadedPicture(r.GetString(0), r.GetInt64(1), r.GetString(2), (byte[])r[3]), id);

    private static WithdrawalRecord ReadWithdrawal(NpgsqlDataReader r) =>
        new(r.GetInt64(0), r.GetInt64(1), r.GetInt32(2), r.GetInt32(3), r.GetString(4), r.GetString(5), r.GetInt32(6), r.GetString(7), r.GetString(8),
            r.GetInt32(9), r.GetString(10), r.GetInt64(11), r.GetInt64(12));

    /// <summary>
    /// The order must match $1 to $20 of both player statements. The uid is left out, and
    /// UpdatePlayerAsync appends it.
    /// </summary>
    private static object?[] PlayerValues(PlayerRecord p) =>
    [
        p.InviteCode, p.Country, p.LoginState, p.TpId, p.TpName, p.TpIcon, p.HeartNum, p.HeartRefillAt, p.Coin, p.Balance, p.GameNode,
        p.StartedLevel, p.VideoUnlock, p.TotalBullion, p.SignDays, p.LastSignDay, p.InvitedBy, p.InviteReward, p.WeChatQrCode, p.CreatedAt,
    ];

    /// <summary>The player whose <see cref="PlayerColumns"/> start at column <paramref name="at"/>.</summary>
    internal static PlayerRecord ReadPlayer(NpgsqlDataReader r, int at) => new()
    {
        Uid = r.GetInt64(at + 0),
        InviteCode = r.GetString(at + 1),
        Country = r.GetString(at + 2),
        LoginState = r.GetInt32(at + 3),
        TpId = r.IsDBNull(at + 4) ? null : r.GetString(at + 4),
        TpName = r.GetString(at + 5),
        TpIcon = r.GetString(at + 6),
        HeartNum = r.GetInt32(at + 7),
        HeartRefillAt = r.GetInt64(at + 8),
        Coin = r.GetInt32(at + 9),
        Balance = r.GetInt32(at + 10),
        GameNode = r.GetInt32(at + 11),
        StartedLevel = r.GetInt32(at + 12),
        VideoUnlock = r.GetInt32(at + 13),
        TotalBullion = r.GetInt32(at + 14),
        SignDays = r.GetInt32(at + 15),
        LastSignDay = r.GetString(at + 16),
        InvitedBy = r.GetInt64(at + 17),
        InviteReward = r.GetInt32(at + 18),
        WeChatQrCode = r.GetString(at + 19),
        CreatedAt = r.GetInt64(at + 20),
    };

    private ValueTask<PlayerRecord?> QueryPlayerAsync(string sql, object value) => SingleAsync(sql, ReadPlayer, value);

    private static NpgsqlBatchCommand Command(string sql, object?[] values)
    {
        var command = new NpgsqlBatchCommand(sql);
        foreach (var value in values)
        {
            // Unnamed parameters bind by position, the first added being $1. A null offers no type
            // to infer, so it is sent as text, which suits TpId; a null for a column of another
            // type would need a cast in its statement.
            command.Parameters.Add(value is null ? new NpgsqlParameter { Value = DBNull.Value, NpgsqlDbType = NpgsqlTypes.NpgsqlDbType.Text } : new NpgsqlParameter { Value = value });
        }

        return command;
    }

    private void Queue(string sql, params object?[] values) => pending.Add(Command(sql, values));

    /// <summary>
    /// The completed task means queued, not written: a database error shows up only in the later
    /// call that sends the batch.
    /// </summary>
    private ValueTask Defer(string sql, params object?[] values)
    {
        Queue(sql, values);
        return ValueTask.CompletedTask;
    }

    /// <summary>The waiting writes, then <paramref name="last"/> if given, as one batch to send.</summary>
    private NpgsqlBatch TakeBatch(NpgsqlBatchCommand? last = null)
    {
        var batch = new NpgsqlBatch(connection);
        foreach (var command in pending)
        {
            batch.BatchCommands.Add(command);
        }

        // Emptied before the batch runs, so a failed batch is not sent again by the next
        // statement.
        pending.Clear();
        if (last is not null)
        {
            batch.BatchCommands.Add(last);
        }

        return batch;
    }

    /// <summary>Runs a statement now, after the waiting writes; the rows it changed.</summary>
    private async ValueTask<int> ExecuteAsync(string sql, params object?[] values)
    {
        var command = Command(sql, values);
        await using var batch = TakeBatch(command);
        await batch.ExecuteNonQueryAsync().ConfigureAwait(false);
        // The batch's own total would include the waiting writes. With two queued updates of one
        // row each and an insert that conflicts, the total is 2 but this command's count is 0.
        return command.RecordsAffected;
    }

    private async ValueTask<T?> SingleAsync<T>(string sql, Func<NpgsqlDataReader, T> read, params object?[] values)
    {
        await using var batch = TakeBatch(Command(sql, values));
        await using var reader = await batch.ExecuteReaderAsync().ConfigureAwait(false);
        // Only the first row is read. No row gives default, which is 0 for a plain number, so
        // callers that must notice absence read into long?, int? or bool?.
        return await reader.ReadAsync().ConfigureAwait(false) ? read(reader) : default;
    }

    private async ValueTask<List<T>> ManyAsync<T>(string sql, Func<NpgsqlDataReader, T> read, params object?[] values)
    {
        await using var batch = TakeBatch(Command(sql, values));
        await using var reader = await batch.ExecuteReaderAsync().ConfigureAwait(false);
        // Rows are copied into a list so that the reader is closed on return and the connection is
        // free for the next statement. No rows give an empty list, not null.
        var rows = new List<T>();
        while (await reader.ReadAsync().ConfigureAwait(false))
        {
            rows.Add(read(reader));
        }

        return rows;
    }
}
