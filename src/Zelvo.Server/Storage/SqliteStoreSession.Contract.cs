/*
 * Adapts the class's synchronous SQLite operations to the task-returning session contract. Methods
 * with a result wrap it in a finished ValueTask, and those without one do the work and return
 * ValueTask.CompletedTask. Apart from the combined token-and-claim call, each forwards to the one
 * operation of the same name without the Async suffix. None of them is an async method, so a
 * failure is thrown from the call itself and not stored in the task. No transaction is opened
 * here: operations made of several statements, such as issuing a token, are atomic only inside one
 * the caller holds.
 */
namespace Zelvo.Server.Storage;

/// <summary>
/// The session contract over the SQLite statements. SQLite runs them at once on the calling thread, so every task is
/// already complete; one writer at a time gives every write session the locks the contract asks for.
/// </summary>
internal sealed partial class SqliteStoreSession : IStoreSession
{
    public ValueTask<PlayerRecord?> FindPlayerAsync(long uid) => new(FindPlayer(uid));

    public ValueTask<PlayerRecord?> FindPlayerByDeviceAsync(string deviceKey) => new(FindPlayerByDevice(deviceKey));

    public ValueTask<PlayerRecord?> FindPlayerByFacebookAsync(string tpId) => new(FindPlayerByFacebook(tpId));

    /// <summary>
    /// A null means no token row, or none whose uid has a player. The token's age is not judged
    /// here; its last use is handed back with the player for the caller to decide on.
    /// </summary>
    public ValueTask<TokenOwner?> FindPlayerByTokenAsync(byte[] tokenHash) => new(FindPlayerByToken(tokenHash));

    public ValueTask IssueTokenAsync(byte[] tokenHash, long uid, string deviceKey, long now)
    {
        IssueToken(tokenHash, uid, deviceKey, now);
        return ValueTask.CompletedTask;
    }

    public ValueTask<string?> DeviceOfTokenAsync(byte[] tokenHash) => new(DeviceOfToken(tokenHash));

    public ValueTask TouchTokenAsync(byte[] tokenHash, long now)
    {
        TouchToken(tokenHash, now);
        return ValueTask.CompletedTask;
    }

    public ValueTask<PlayerRecord?> FindPlayerByInviteCodeAsync(string inviteCode) => new(FindPlayerByInviteCode(inviteCode));

    /// <summary>
    /// The new uid comes back through the argument: player.Uid is set by the time this returns.
    /// </summary>
    public ValueTask InsertPlayerAsync(PlayerRecord player)
    {
        InsertPlayer(player);
        return ValueTask.CompletedTask;
    }

    public ValueTask UpdatePlayerAsync(PlayerRecord player)
    {
        UpdatePlayer(player);
        return ValueTask.CompletedTask;
    }

    /// <summary>
    /// False covers both too small a balance and an unknown uid; nothing is changed in either case.
    /// </summary>
    public ValueTask<bool> TrySpendBalanceAsync(long uid, int amount) => new(TrySpendBalance(uid, amount));

    public ValueTask AddBalanceAsync(long uid, int amount)
    {
        AddBalance(uid, amount);
        return ValueTask.CompletedTask;
    }

    public ValueTask SetDeviceOwnerAsync(string deviceKey, long uid)
    {
        SetDeviceOwner(deviceKey, uid);
        return ValueTask.CompletedTask;
    }

    /// <summary>
    /// Null means this call made the reservation; a number is the uid already stored for the
    /// device, which is 0 while it is reserved but has no owner.
    /// </summary>
    public ValueTask<long?> ReserveDeviceAsync(string deviceKey) => new(ReserveDevice(deviceKey));

    public ValueTask<string> KeepSecretAsync(string name, string candidate) => new(KeepSecret(name, candidate));

    public ValueTask MoveDevicesAsync(long fromUid, long toUid)
    {
        MoveDevices(fromUid, toUid);
        return ValueTask.CompletedTask;
    }

    public ValueTask<int> CountInviteesAsync(long uid) => new(CountInvitees(uid));

    public ValueTask<string?> ReserveClaimAsync(long uid, string path, string uuid, long now) => new(ReserveClaim(uid, path, uuid, now));

    /// <summary>
    /// Both steps run in order, token lookup first, and the second does not depend on the first.
    /// The claim is reserved for the uid passed in even when Owner comes back null, so a caller
    /// that turns the request down has to release the claim or let its transaction roll back.
    /// </summary>
    public ValueTask<(TokenOwner? Owner, string? StoredAnswer)> FindPlayerAndReserveClaimAsync(byte[] tokenHash, long uid, string path, string uuid, long now) =>
        new((FindPlayerByToken(tokenHash), ReserveClaim(uid, path, uuid, now)));

    public ValueTask SaveClaimAnswerAsync(long uid, string path, string uuid, string answer)
    {
        SaveClaimAnswer(uid, path, uuid, answer);
        return ValueTask.CompletedTask;
    }

    /// <summary>
    /// Deleting the row makes the key free again, so the same uid, path and uuid can be reserved by
    /// a later request.
    /// </summary>
    public ValueTask ReleaseClaimAsync(long uid, string path, string uuid)
    {
        ReleaseClaim(uid, path, uuid);
        return ValueTask.CompletedTask;
    }

    public ValueTask<int> GetDailyAsync(long uid, string day, string name) => new(GetDaily(uid, day, name));

    public ValueTask<IReadOnlyDictionary<string, int>> GetDailiesAsync(long uid, string day) => new(GetDailies(uid, day));

    public ValueTask AddDailyAsync(long uid, string day, string name, int delta)
    {
        AddDaily(uid, day, name, delta);
        return ValueTask.CompletedTask;
    }

    public ValueTask<bool?> FindBoxAsync(long uid, int level) => new(FindBox(uid, level));

    public ValueTask SaveBoxAsync(long uid, int level, bool claimed)
    {
        SaveBox(uid, level, claimed);
        return ValueTask.CompletedTask;
    }

    public ValueTask<IReadOnlyList<int>> UnclaimedBoxesAsync(long uid) => new(UnclaimedBoxes(uid));

    public ValueTask AddLedgerAsync(long uid, int amount, string name, string remark, int type, long now)
    {
        AddLedger(uid, amount, name, remark, type, now);
        return ValueTask.CompletedTask;
    }

    public ValueTask<IReadOnlyList<LedgerEntry>> ListLedgerAsync(long uid, int limit) => new(ListLedger(uid, limit));

    public ValueTask<long> InsertWithdrawalAsync(WithdrawalRecord withdrawal) => new(InsertWithdrawal(withdrawal));

    public ValueTask<WithdrawalRecord?> FindWithdrawalAsync(long id) => new(FindWithdrawal(id));

    public ValueTask<IReadOnlyList<WithdrawalRecord>> ListWithdrawalsAsync(long? uid, int? status, int limit) => new(ListWithdrawals(uid, status, limit));

    public ValueTask SetWithdrawalStatusAsync(long id, int status, string note, long now)
    {
        SetWithdrawalStatus(id, status, note, now);
        return ValueTask.CompletedTask;
    }

    public ValueTask SaveUploadTicketAsync(byte[] ticketHash, long uid, long expiresAt)
    {
        SaveUploadTicket(ticketHash, uid, expiresAt);
        return ValueTask.CompletedTask;
    }

    public ValueTask<long?> UseUploadTicketAsync(byte[] ticketHash, long now, int maxUses) => new(UseUploadTicket(ticketHash, now, maxUses));

    /// <summary>
    /// Removes every picture of the player and reports no count; a player with none is not an
    /// error.
    /// </summary>
    public ValueTask DeletePicturesOfAsync(long uid)
    {
        DeletePicturesOf(uid);
        return ValueTask.CompletedTask;
    }

    public ValueTask SavePictureAsync(UploadedPicture picture, long now)
    {
        SavePicture(picture, now);
        return ValueTask.CompletedTask;
    }

    public ValueTask<UploadedPicture?> FindPictureAsync(string id) => new(FindPicture(id));

    public ValueTask RetireUploadTicketsAsync(long uid, long now, int keep)
    {
        RetireUploadTickets(uid, now, keep);
        return ValueTask.CompletedTask;
    }

    public ValueTask<long> PictureBytesAsync(long exceptUid) => new(PictureBytes(exceptUid));
}
