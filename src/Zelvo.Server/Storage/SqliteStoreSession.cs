using Microsoft.Data.Sqlite;

namespace Zelvo.Server.Storage;

/// <summary>The SQLite form of the storage operations; every statement is parameterised.</summary>
internal sealed class SqliteStoreSession(SqliteConnectionLease lease) : IStoreSession
{
    private const string PlayerColumns =
        "uid, invite_code, country, login_state, tp_id, tp_name, tp_icon, heart_num, heart_refill_at, coin, balance, " +
        "game_node, started_level, video_unlock, total_bullion, sign_days, last_sign_day, invited_by, invite_reward, wechat_qr, created_at";

    public PlayerRecord? FindPlayer(long uid) => QueryPlayer("SELECT " + PlayerColumns + " FROM players WHERE uid = $v", uid);

    public PlayerRecord? FindPlayerByDevice(string deviceKey) =>
        QueryPlayer("SELECT " + Prefixed("p.") + " FROM devices d JOIN players p ON p.uid = d.uid WHERE d.device_key = $v", deviceKey);

    public PlayerRecord? FindPlayerByToken(byte[] tokenHash) =>
        QueryPlayer("SELECT " + Prefixed("p.") + " FROM tokens t JOIN players p ON p.uid = t.uid WHERE t.token_hash = $v", tokenHash);

    public void IssueToken(byte[] tokenHash, long uid, string deviceKey, long now)
    {
        Execute("DELETE FROM tokens WHERE device_key = $a", deviceKey);
        Execute("INSERT INTO tokens (token_hash, uid, device_key, created_at) VALUES ($a, $b, $c, $d)", tokenHash, uid, deviceKey, now);
    }

    public string? DeviceOfToken(byte[] tokenHash)
    {
        var command = lease.Command("SELECT device_key FROM tokens WHERE token_hash = $a");
        Bind(command, tokenHash);
        return command.ExecuteScalar() as string;
    }

    public PlayerRecord? FindPlayerByFacebook(string tpId) => QueryPlayer("SELECT " + PlayerColumns + " FROM players WHERE tp_id = $v", tpId);

    public PlayerRecord? FindPlayerByInviteCode(string inviteCode) =>
        QueryPlayer("SELECT " + PlayerColumns + " FROM players WHERE invite_code = $v", inviteCode);

    public void InsertPlayer(PlayerRecord player)
    {
        var command = lease.Command(
            "INSERT INTO players (invite_code, country, login_state, tp_id, tp_name, tp_icon, heart_num, heart_refill_at, coin, balance, " +
            "game_node, started_level, video_unlock, total_bullion, sign_days, last_sign_day, invited_by, invite_reward, wechat_qr, created_at) VALUES " +
            "($invite, $country, $login, $tpid, $tpname, $tpicon, $heart, $refill, $coin, $balance, $node, $started, $video, $total, " +
            "$signdays, $lastsign, $invitedby, $invitereward, $wechat, $created) RETURNING uid");
        BindPlayer(command, player);
        player.Uid = Convert.ToInt64(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    public void UpdatePlayer(PlayerRecord player)
    {
        var command = lease.Command(
            "UPDATE players SET invite_code = $invite, country = $country, login_state = $login, tp_id = $tpid, " +
            "tp_name = $tpname, tp_icon = $tpicon, heart_num = $heart, heart_refill_at = $refill, coin = $coin, balance = $balance, " +
            "game_node = $node, started_level = $started, video_unlock = $video, total_bullion = $total, sign_days = $signdays, " +
            "last_sign_day = $lastsign, invited_by = $invitedby, invite_reward = $invitereward, wechat_qr = $wechat, created_at = $created " +
            "WHERE uid = $uid");
        BindPlayer(command, player);
        command.Parameters.AddWithValue("$uid", player.Uid);
        command.ExecuteNonQuery();
    }

    public void SetDeviceOwner(string deviceKey, long uid) =>
        Execute("INSERT INTO devices (device_key, uid) VALUES ($a, $b) ON CONFLICT (device_key) DO UPDATE SET uid = excluded.uid", deviceKey, uid);

    public void MoveDevices(long fromUid, long toUid) => Execute("UPDATE devices SET uid = $b WHERE uid = $a", fromUid, toUid);

    public int CountInvitees(long uid) => ScalarInt("SELECT COUNT(*) FROM players WHERE invited_by = $a", uid);

    public string? FindClaimAnswer(long uid, string path, string uuid)
    {
        var command = lease.Command("SELECT answer FROM claims WHERE uid = $a AND path = $b AND uuid = $c");
        Bind(command, uid, path, uuid);
        return command.ExecuteScalar() as string;
    }

    public void SaveClaimAnswer(long uid, string path, string uuid, string answer, long now) =>
        Execute("INSERT INTO claims (uid, path, uuid, answer, created_at) VALUES ($a, $b, $c, $d, $e)", uid, path, uuid, answer, now);

    public int GetDaily(long uid, string day, string name) =>
        ScalarInt("SELECT value FROM daily WHERE uid = $a AND day = $b AND name = $c", uid, day, name);

    public void AddDaily(long uid, string day, string name, int delta) =>
        Execute("INSERT INTO daily (uid, day, name, value) VALUES ($a, $b, $c, $d) ON CONFLICT (uid, day, name) DO UPDATE SET value = value + excluded.value",
            uid, day, name, delta);

    public bool? FindBox(long uid, int level)
    {
        var command = lease.Command("SELECT claimed FROM level_boxes WHERE uid = $a AND level = $b");
        Bind(command, uid, level);
        var value = command.ExecuteScalar();
        return value is null ? null : Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture) != 0;
    }

    public void SaveBox(long uid, int level, bool claimed) =>
        Execute("INSERT INTO level_boxes (uid, level, claimed) VALUES ($a, $b, $c) ON CONFLICT (uid, level) DO UPDATE SET claimed = excluded.claimed",
            uid, level, claimed ? 1 : 0);

    public IReadOnlyList<int> UnclaimedBoxes(long uid)
    {
        var command = lease.Command("SELECT level FROM level_boxes WHERE uid = $a AND claimed = 0 ORDER BY level");
        Bind(command, uid);
        var levels = new List<int>();
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            levels.Add(reader.GetInt32(0));
        }

        return levels;
    }

    public void AddLedger(long uid, int amount, string name, string remark, int type, long now) =>
        Execute("INSERT INTO ledger (uid, amount, name, remark, type, created_at) VALUES ($a, $b, $c, $d, $e, $f)", uid, amount, name, remark, type, now);

    public IReadOnlyList<LedgerEntry> ListLedger(long uid, int limit)
    {
        var command = lease.Command("SELECT id, uid, amount, name, remark, type, created_at FROM ledger WHERE uid = $a ORDER BY id DESC LIMIT $b");
        Bind(command, uid, limit);
        var entries = new List<LedgerEntry>();
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            entries.Add(new LedgerEntry(reader.GetInt64(0), reader.GetInt64(1), reader.GetInt32(2), reader.GetString(3), reader.GetString(4),
                reader.GetInt32(5), reader.GetInt64(6)));
        }

        return entries;
    }

    public long InsertWithdrawal(WithdrawalRecord w)
    {
        var command = lease.Command(
            "INSERT INTO withdrawals (uid, channel_id, card_id, item_id, card_name, point, price, receive_accounts, status, note, created_at, updated_at) " +
            "VALUES ($a, $b, $c, $d, $e, $f, $g, $h, $i, $j, $k, $l) RETURNING id");
        Bind(command, w.Uid, w.ChannelId, w.CardId, w.ItemId, w.CardName, w.Point, w.Price, w.ReceiveAccounts, w.Status, w.Note, w.CreatedAt, w.UpdatedAt);
        return Convert.ToInt64(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    public WithdrawalRecord? FindWithdrawal(long id) => QueryWithdrawals(WithdrawalSelect + " WHERE id = $a", id).FirstOrDefault();

    public IReadOnlyList<WithdrawalRecord> ListWithdrawals(long? uid, int? status, int limit) =>
        QueryWithdrawals(WithdrawalSelect + " WHERE ($a IS NULL OR uid = $a) AND ($b IS NULL OR status = $b) ORDER BY id DESC LIMIT $c",
            uid, status, limit);

    public void SetWithdrawalStatus(long id, int status, string note, long now) =>
        Execute("UPDATE withdrawals SET status = $a, note = $b, updated_at = $c WHERE id = $d", status, note, now, id);

    public void SaveUploadTicket(byte[] ticketHash, long uid, long expiresAt)
    {
        Execute("DELETE FROM upload_tickets WHERE expires_at < $a", expiresAt - (24 * 3600));
        Execute("INSERT INTO upload_tickets (ticket_hash, uid, expires_at) VALUES ($a, $b, $c) ON CONFLICT (ticket_hash) DO NOTHING", ticketHash, uid, expiresAt);
    }

    public long? FindUploadTicket(byte[] ticketHash, long now)
    {
        var command = lease.Command("SELECT uid FROM upload_tickets WHERE ticket_hash = $a AND expires_at >= $b");
        Bind(command, ticketHash, now);
        var value = command.ExecuteScalar();
        return value is null ? null : Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture);
    }

    public void SavePicture(UploadedPicture picture, long now) =>
        Execute("INSERT INTO pictures (id, uid, content_type, bytes, created_at) VALUES ($a, $b, $c, $d, $e)",
            picture.Id, picture.Uid, picture.ContentType, picture.Bytes, now);

    public UploadedPicture? FindPicture(string id)
    {
        var command = lease.Command("SELECT id, uid, content_type, bytes FROM pictures WHERE id = $a");
        Bind(command, id);
        using var reader = command.ExecuteReader();
        return reader.Read() ? new UploadedPicture(reader.GetString(0), reader.GetInt64(1), reader.GetString(2), (byte[])reader.GetValue(3)) : null;
    }

    private const string WithdrawalSelect =
        "SELECT id, uid, channel_id, card_id, item_id, card_name, point, price, receive_accounts, status, note, created_at, updated_at FROM withdrawals";

    private List<WithdrawalRecord> QueryWithdrawals(string sql, params object?[] values)
    {
        var command = lease.Command(sql);
        Bind(command, values);
        var list = new List<WithdrawalRecord>();
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            list.Add(new WithdrawalRecord(reader.GetInt64(0), reader.GetInt64(1), reader.GetInt32(2), reader.GetInt32(3), reader.GetString(4),
                reader.GetString(5), reader.GetInt32(6), reader.GetString(7), reader.GetString(8), reader.GetInt32(9), reader.GetString(10),
                reader.GetInt64(11), reader.GetInt64(12)));
        }

        return list;
    }

    private PlayerRecord? QueryPlayer(string sql, object key)
    {
        var command = lease.Command(sql);
        command.Parameters.AddWithValue("$v", key);
        using var reader = command.ExecuteReader();
        if (!reader.Read())
        {
            return null;
        }

        return new PlayerRecord
        {
            Uid = reader.GetInt64(0),
            InviteCode = reader.GetString(1),
            Country = reader.GetString(2),
            LoginState = reader.GetInt32(3),
            TpId = reader.IsDBNull(4) ? null : reader.GetString(4),
            TpName = reader.GetString(5),
            TpIcon = reader.GetString(6),
            HeartNum = reader.GetInt32(7),
            HeartRefillAt = reader.GetInt64(8),
            Coin = reader.GetInt32(9),
            Balance = reader.GetInt32(10),
            GameNode = reader.GetInt32(11),
            StartedLevel = reader.GetInt32(12),
            VideoUnlock = reader.GetInt32(13),
            TotalBullion = reader.GetInt32(14),
            SignDays = reader.GetInt32(15),
            LastSignDay = reader.GetString(16),
            InvitedBy = reader.GetInt64(17),
            InviteReward = reader.GetInt32(18),
            WeChatQrCode = reader.GetString(19),
            CreatedAt = reader.GetInt64(20),
        };
    }

    private static string Prefixed(string prefix) => string.Join(", ", PlayerColumns.Split(", ").Select(c => prefix + c));

    private static void BindPlayer(SqliteCommand command, PlayerRecord p)
    {
        var parameters = command.Parameters;
        parameters.AddWithValue("$invite", p.InviteCode);
        parameters.AddWithValue("$country", p.Country);
        parameters.AddWithValue("$login", p.LoginState);
        parameters.AddWithValue("$tpid", (object?)p.TpId ?? DBNull.Value);
        parameters.AddWithValue("$tpname", p.TpName);
        parameters.AddWithValue("$tpicon", p.TpIcon);
        parameters.AddWithValue("$heart", p.HeartNum);
        parameters.AddWithValue("$refill", p.HeartRefillAt);
        parameters.AddWithValue("$coin", p.Coin);
        parameters.AddWithValue("$balance", p.Balance);
        parameters.AddWithValue("$node", p.GameNode);
        parameters.AddWithValue("$started", p.StartedLevel);
        parameters.AddWithValue("$video", p.VideoUnlock);
        parameters.AddWithValue("$total", p.TotalBullion);
        parameters.AddWithValue("$signdays", p.SignDays);
        parameters.AddWithValue("$lastsign", p.LastSignDay);
        parameters.AddWithValue("$invitedby", p.InvitedBy);
        parameters.AddWithValue("$invitereward", p.InviteReward);
        parameters.AddWithValue("$wechat", p.WeChatQrCode);
        parameters.AddWithValue("$created", p.CreatedAt);
    }

    private static readonly string[] ParameterNames = ["$a", "$b", "$c", "$d", "$e", "$f", "$g", "$h", "$i", "$j", "$k", "$l"];

    private static void Bind(SqliteCommand command, params object?[] values)
    {
        for (var i = 0; i < values.Length; i++)
        {
            command.Parameters.AddWithValue(ParameterNames[i], values[i] ?? DBNull.Value);
        }
    }

    private void Execute(string sql, params object?[] values)
    {
        var command = lease.Command(sql);
        Bind(command, values);
        command.ExecuteNonQuery();
    }

    private int ScalarInt(string sql, params object?[] values)
    {
        var command = lease.Command(sql);
        Bind(command, values);
        var value = command.ExecuteScalar();
        return value is null or DBNull ? 0 : Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture);
    }
}
