namespace Zelvo.Server.Storage;

/// <summary>
/// The storage operations of one request. A write session is one transaction: everything it does commits together
/// or not at all. The contract holds on any database, with several server instances writing at once:
/// <list type="bullet">
/// <item>A player read in a write session is locked until the transaction ends, so a handler may change the record
/// and write it back; a player row is never written back from a read of another transaction.</item>
/// <item>Spending is one conditional statement (<see cref="TrySpendBalanceAsync"/>), so no balance goes below zero.</item>
/// <item>A claim is reserved before its handler runs (<see cref="ReserveClaimAsync"/>); a second request with the same
/// uuid waits for the first and gets its stored answer.</item>
/// </list>
/// </summary>
public interface IStoreSession
{
    ValueTask<PlayerRecord?> FindPlayerAsync(long uid);
    ValueTask<PlayerRecord?> FindPlayerByDeviceAsync(string deviceKey);
    ValueTask<PlayerRecord?> FindPlayerByFacebookAsync(string tpId);

    /// <summary>The owner of a token, by the token's hash, with the token's last use; null for a token that is not stored.</summary>
    ValueTask<TokenOwner?> FindPlayerByTokenAsync(byte[] tokenHash);

    /// <summary>Stores a new token for a device; the device's earlier token stops working.</summary>
    ValueTask IssueTokenAsync(byte[] tokenHash, long uid, string deviceKey, long now);
    ValueTask<string?> DeviceOfTokenAsync(byte[] tokenHash);

    /// <summary>Records a use of the token; a write.</summary>
    ValueTask TouchTokenAsync(byte[] tokenHash, long now);
    ValueTask<PlayerRecord?> FindPlayerByInviteCodeAsync(string inviteCode);

    /// <summary>Inserts a player and fills in its new uid.</summary>
    ValueTask InsertPlayerAsync(PlayerRecord player);

    /// <summary>Writes back a player read (and so locked) earlier in this same write session.</summary>
    ValueTask UpdatePlayerAsync(PlayerRecord player);

    /// <summary>Takes <paramref name="amount"/> gold bars in one statement when the balance holds them; false when it does not.</summary>
    ValueTask<bool> TrySpendBalanceAsync(long uid, int amount);

    /// <summary>Adds gold bars in one statement, whatever the caller read before.</summary>
    ValueTask AddBalanceAsync(long uid, int amount);
    ValueTask SetDeviceOwnerAsync(string deviceKey, long uid);

    /// <summary>
    /// Inserts an unowned device's row under its unique key before a player is made for it. Null when this session now
    /// holds it and must name its owner (<see cref="SetDeviceOwnerAsync"/>) before it commits; else the uid of the
    /// owner (waiting, on a database with several writers, until the session that holds it has committed or rolled back).
    /// </summary>
    ValueTask<long?> ReserveDeviceAsync(string deviceKey);

    /// <summary>Hands every device of one player to another.</summary>
    ValueTask MoveDevicesAsync(long fromUid, long toUid);
    ValueTask<int> CountInviteesAsync(long uid);

    /// <summary>
    /// Inserts the claim record under its unique key before the claim runs. Null when this session now holds it; else
    /// the answer stored by the request that holds it (waiting, on a database with several writers, until that one
    /// has committed or rolled back).
    /// </summary>
    ValueTask<string?> ReserveClaimAsync(long uid, string path, string uuid, long now);

    /// <summary>
    /// <see cref="FindPlayerByTokenAsync"/> and <see cref="ReserveClaimAsync"/> of <paramref name="uid"/>'s claim in
    /// one trip where the store can. The reservation stands even when the token is not <paramref name="uid"/>'s;
    /// the caller then refuses, and the rollback takes it away.
    /// </summary>
    ValueTask<(TokenOwner? Owner, string? StoredAnswer)> FindPlayerAndReserveClaimAsync(byte[] tokenHash, long uid, string path, string uuid, long now);

    /// <summary>Stores the answer of a claim this session reserved.</summary>
    ValueTask SaveClaimAnswerAsync(long uid, string path, string uuid, string answer);

    /// <summary>Gives up a reservation whose claim was not granted, so that it may be tried again.</summary>
    ValueTask ReleaseClaimAsync(long uid, string path, string uuid);

    ValueTask<int> GetDailyAsync(long uid, string day, string name);

    /// <summary>Every counter of the player's day by name, in one read (a name never counted is absent).</summary>
    ValueTask<IReadOnlyDictionary<string, int>> GetDailiesAsync(long uid, string day);
    ValueTask AddDailyAsync(long uid, string day, string name, int delta);

    /// <summary>Null when the level has no box, else whether it was claimed.</summary>
    ValueTask<bool?> FindBoxAsync(long uid, int level);
    ValueTask SaveBoxAsync(long uid, int level, bool claimed);
    ValueTask<IReadOnlyList<int>> UnclaimedBoxesAsync(long uid);

    ValueTask AddLedgerAsync(long uid, int amount, string name, string remark, int type, long now);
    ValueTask<IReadOnlyList<LedgerEntry>> ListLedgerAsync(long uid, int limit);

    ValueTask<long> InsertWithdrawalAsync(WithdrawalRecord withdrawal);

    /// <summary>A withdrawal; in a write session it stays locked until the transaction ends.</summary>
    ValueTask<WithdrawalRecord?> FindWithdrawalAsync(long id);
    ValueTask<IReadOnlyList<WithdrawalRecord>> ListWithdrawalsAsync(long? uid, int? status, int limit);
    ValueTask SetWithdrawalStatusAsync(long id, int status, string note, long now);

    ValueTask SaveUploadTicketAsync(byte[] ticketHash, long uid, long expiresAt);

    /// <summary>The owner of a live ticket that has served fewer than <paramref name="maxUses"/> uploads, counting this one; else null.</summary>
    ValueTask<long?> UseUploadTicketAsync(byte[] ticketHash, long now, int maxUses);
    ValueTask SavePictureAsync(UploadedPicture picture, long now);

    /// <summary>Deletes the player's expired tickets and all but the <paramref name="keep"/> it was handed last.</summary>
    ValueTask RetireUploadTicketsAsync(long uid, long now, int keep);

    /// <summary>The bytes of every uploaded picture but those of <paramref name="exceptUid"/> (whose picture an upload replaces).</summary>
    ValueTask<long> PictureBytesAsync(long exceptUid);

    /// <summary>Removes a player's uploaded pictures, so a new upload replaces the old one.</summary>
    ValueTask DeletePicturesOfAsync(long uid);
    ValueTask<UploadedPicture?> FindPictureAsync(string id);

    /// <summary>
    /// The secret stored under <paramref name="name"/>; <paramref name="candidate"/> is stored first when there is none,
    /// so that of several instances asking at once every one gets the first one's value. A write.
    /// </summary>
    ValueTask<string> KeepSecretAsync(string name, string candidate);
}
