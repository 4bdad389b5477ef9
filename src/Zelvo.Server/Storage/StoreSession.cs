namespace Zelvo.Server.Storage;

/// <summary>
/// The storage operations, once for both stores, over the statements of <see cref="StoreSql"/> and the rows of
/// <see cref="StoreRows"/>; the store's <see cref="IStatementRunner"/> runs them. The contract's locks come from
/// the store: SQLite runs one writer at a time, a PostgreSQL write session locks each player and withdrawal it reads.
/// Where an insert meets a row another transaction holds (a claim, a device, a secret), PostgreSQL makes it wait until
/// that one ends, and the read after it, a statement of its own at read committed, sees what it committed; on
/// SQLite a row found is already committed.
/// </summary>
internal sealed class StoreSession(IStatementRunner run) : IStoreSession
{
    private static readonly Func<IStoreRow, bool> Answered = static _ => true;
    private static readonly Func<IStoreRow, long?> FirstInt64 = static r => r.Int64(0);
    private static readonly Func<IStoreRow, string> FirstText = static r => r.Text(0);

    public ValueTask<PlayerRecord?> FindPlayerAsync(long uid) => PlayerAsync(StoreSql.PlayerByUid, uid);

    public ValueTask<PlayerRecord?> FindPlayerByDeviceAsync(string deviceKey) => PlayerAsync(StoreSql.PlayerByDevice, deviceKey);

    public ValueTask<PlayerRecord?> FindPlayerByFacebookAsync(string tpId) => PlayerAsync(StoreSql.PlayerByFacebook, tpId);

    public ValueTask<PlayerRecord?> FindPlayerByInviteCodeAsync(string inviteCode) => PlayerAsync(StoreSql.PlayerByInviteCode, inviteCode);

    public ValueTask<TokenOwner?> FindPlayerByTokenAsync(byte[] tokenHash) =>
        run.SingleAsync(StoreSql.PlayerByToken.For(run.LocksRows), StoreRows.TokenOwner, tokenHash);

    public async ValueTask IssueTokenAsync(byte[] tokenHash, long uid, string deviceKey, long now)
    {
        await run.RunAsync(StoreSql.DeleteTokensOfDevice, deviceKey).ConfigureAwait(false);
        await run.RunAsync(StoreSql.InsertToken, tokenHash, uid, deviceKey, now).ConfigureAwait(false);
    }

    public ValueTask TouchTokenAsync(byte[] tokenHash, long now) => run.RunAsync(StoreSql.TouchToken, tokenHash, now);

    public ValueTask<string?> DeviceOfTokenAsync(byte[] tokenHash) => run.SingleAsync(StoreSql.DeviceOfToken, FirstText, tokenHash);

    public async ValueTask InsertPlayerAsync(PlayerRecord player) =>
        player.Uid = await run.SingleAsync(StoreSql.InsertPlayer, FirstInt64, StoreRows.PlayerValues(player)).ConfigureAwait(false)
            ?? throw new InvalidOperationException("The insert returned no uid.");

    public ValueTask UpdatePlayerAsync(PlayerRecord player) => run.RunAsync(StoreSql.UpdatePlayer, [.. StoreRows.PlayerValues(player), player.Uid]);

    public async ValueTask<bool> TrySpendBalanceAsync(long uid, int amount) =>
        await run.SingleAsync(StoreSql.SpendBalance, Answered, uid, amount).ConfigureAwait(false);

    public ValueTask AddBalanceAsync(long uid, int amount) => run.RunAsync(StoreSql.AddBalance, uid, amount);

    public ValueTask SetDeviceOwnerAsync(string deviceKey, long uid) => run.RunAsync(StoreSql.SetDeviceOwner, deviceKey, uid);

    public async ValueTask<long?> ReserveDeviceAsync(string deviceKey) =>
        await run.SingleAsync(StoreSql.ReserveDevice, Answered, deviceKey).ConfigureAwait(false)
            ? null
            : await run.SingleAsync(StoreSql.DeviceOwner, FirstInt64, deviceKey).ConfigureAwait(false);

    public async ValueTask<string> KeepSecretAsync(string name, string candidate)
    {
        await run.RunAsync(StoreSql.InsertSecret, name, candidate).ConfigureAwait(false);
        return await run.SingleAsync(StoreSql.Secret, FirstText, name).ConfigureAwait(false) ?? candidate;
    }

    public ValueTask MoveDevicesAsync(long fromUid, long toUid) => run.RunAsync(StoreSql.MoveDevices, fromUid, toUid);

    public async ValueTask<int> CountInviteesAsync(long uid) =>
        (int)(await run.SingleAsync(StoreSql.CountInvitees, FirstInt64, uid).ConfigureAwait(false) ?? 0);

    public async ValueTask<string?> ReserveClaimAsync(long uid, string path, string uuid, long now) =>
        await run.SingleAsync(StoreSql.ReserveClaim, Answered, uid, path, uuid, now).ConfigureAwait(false)
            ? null
            : await StoredAnswerAsync(uid, path, uuid).ConfigureAwait(false);

    // The player's row lock comes first, as in the two calls one after the other.
    public async ValueTask<(TokenOwner? Owner, string? StoredAnswer)> FindPlayerAndReserveClaimAsync(byte[] tokenHash, long uid, string path, string uuid, long now)
    {
        var (owner, reserved) = await run.SingleThenProbeAsync(
            StoreSql.PlayerByToken.For(run.LocksRows), StoreRows.TokenOwner, [tokenHash], StoreSql.ReserveClaim, [uid, path, uuid, now]).ConfigureAwait(false);
        return (owner, reserved ? null : await StoredAnswerAsync(uid, path, uuid).ConfigureAwait(false));
    }

    public ValueTask SaveClaimAnswerAsync(long uid, string path, string uuid, string answer) =>
        run.RunAsync(StoreSql.SaveClaimAnswer, uid, path, uuid, answer);

    public ValueTask ReleaseClaimAsync(long uid, string path, string uuid) => run.RunAsync(StoreSql.ReleaseClaim, uid, path, uuid);

    public async ValueTask<IReadOnlyDictionary<string, int>> GetDailiesAsync(long uid, string day) =>
        (await run.ManyAsync(StoreSql.Dailies, static r => (Name: r.Text(0), Value: r.Int32(1)), uid, day).ConfigureAwait(false))
            .ToDictionary(static d => d.Name, static d => d.Value);

    public async ValueTask<int> GetDailyAsync(long uid, string day, string name) =>
        await run.SingleAsync(StoreSql.Daily, static r => (int?)r.Int32(0), uid, day, name).ConfigureAwait(false) ?? 0;

    public ValueTask AddDailyAsync(long uid, string day, string name, int delta) => run.RunAsync(StoreSql.AddDaily, uid, day, name, delta);

    public ValueTask<bool?> FindBoxAsync(long uid, int level) => run.SingleAsync(StoreSql.FindBox, static r => (bool?)r.Bool(0), uid, level);

    public ValueTask SaveBoxAsync(long uid, int level, bool claimed) => run.RunAsync(StoreSql.SaveBox, uid, level, claimed);

    public async ValueTask<IReadOnlyList<int>> UnclaimedBoxesAsync(long uid) =>
        await run.ManyAsync(StoreSql.UnclaimedBoxes, static r => r.Int32(0), uid).ConfigureAwait(false);

    public ValueTask AddLedgerAsync(long uid, int amount, string name, string remark, int type, long now) =>
        run.RunAsync(StoreSql.AddLedger, uid, amount, name, remark, type, now);

    public async ValueTask<IReadOnlyList<LedgerEntry>> ListLedgerAsync(long uid, int limit) =>
        await run.ManyAsync(StoreSql.ListLedger, StoreRows.Ledger, uid, limit).ConfigureAwait(false);

    public async ValueTask<long> InsertWithdrawalAsync(WithdrawalRecord w) =>
        await run.SingleAsync(StoreSql.InsertWithdrawal, FirstInt64,
            w.Uid, w.ChannelId, w.CardId, w.ItemId, w.CardName, w.Point, w.Price, w.ReceiveAccounts, w.Status, w.Note, w.CreatedAt, w.UpdatedAt).ConfigureAwait(false)
        ?? throw new InvalidOperationException("The insert returned no id.");

    public ValueTask<WithdrawalRecord?> FindWithdrawalAsync(long id) => run.SingleAsync(StoreSql.WithdrawalById.For(run.LocksRows), StoreRows.Withdrawal, id);

    public async ValueTask<IReadOnlyList<WithdrawalRecord>> ListWithdrawalsAsync(long? uid, int? status, int limit) =>
        await run.ManyAsync(StoreSql.ListWithdrawals, StoreRows.Withdrawal, uid, status, limit).ConfigureAwait(false);

    public ValueTask SetWithdrawalStatusAsync(long id, int status, string note, long now) => run.RunAsync(StoreSql.SetWithdrawalStatus, status, note, now, id);

    public async ValueTask SaveUploadTicketAsync(byte[] ticketHash, long uid, long expiresAt)
    {
        await run.RunAsync(StoreSql.DeleteExpiredTickets, expiresAt - (24 * 3600)).ConfigureAwait(false);
        await run.RunAsync(StoreSql.InsertTicket, ticketHash, uid, expiresAt).ConfigureAwait(false);
    }

    public ValueTask<long?> UseUploadTicketAsync(byte[] ticketHash, long now, int maxUses) => run.SingleAsync(StoreSql.UseTicket, FirstInt64, ticketHash, now, maxUses);

    public ValueTask RetireUploadTicketsAsync(long uid, long now, int keep) => run.RunAsync(StoreSql.RetireTickets, uid, now, keep);

    public async ValueTask<long> PictureBytesAsync(long exceptUid) =>
        await run.SingleAsync(StoreSql.PictureBytes, FirstInt64, exceptUid).ConfigureAwait(false) ?? 0;

    public ValueTask DeletePicturesOfAsync(long uid) => run.RunAsync(StoreSql.DeletePicturesOf, uid);

    public ValueTask SavePictureAsync(UploadedPicture picture, long now) =>
        run.RunAsync(StoreSql.InsertPicture, picture.Id, picture.Uid, picture.ContentType, picture.Bytes, now);

    public ValueTask<UploadedPicture?> FindPictureAsync(string id) => run.SingleAsync(StoreSql.FindPicture, StoreRows.Picture, id);

    private ValueTask<PlayerRecord?> PlayerAsync(LockableSql sql, object value) => run.SingleAsync(sql.For(run.LocksRows), StoreRows.Player, value);

    private ValueTask<string?> StoredAnswerAsync(long uid, string path, string uuid) => run.SingleAsync(StoreSql.StoredAnswer, FirstText, uid, path, uuid);
}
