namespace Zelvo.Server.Storage;

/// <summary>
/// The storage operations of one request. A write session is one transaction: everything it does commits together
/// or not at all.
/// </summary>
public interface IStoreSession
{
    PlayerRecord? FindPlayer(long uid);
    PlayerRecord? FindPlayerByDevice(string deviceKey);
    PlayerRecord? FindPlayerByFacebook(string tpId);

    /// <summary>The owner of a token, by the token's hash.</summary>
    PlayerRecord? FindPlayerByToken(byte[] tokenHash);

    /// <summary>Stores a new token for a device; the device's earlier token stops working.</summary>
    void IssueToken(byte[] tokenHash, long uid, string deviceKey, long now);
    string? DeviceOfToken(byte[] tokenHash);

    /// <summary>When the token was last used (Unix seconds), or null for a token that is not stored.</summary>
    long? TokenLastUsed(byte[] tokenHash);

    /// <summary>Records a use of the token; a write.</summary>
    void TouchToken(byte[] tokenHash, long now);
    PlayerRecord? FindPlayerByInviteCode(string inviteCode);

    /// <summary>Inserts a player and fills in its new uid.</summary>
    void InsertPlayer(PlayerRecord player);
    void UpdatePlayer(PlayerRecord player);
    void SetDeviceOwner(string deviceKey, long uid);

    /// <summary>Hands every device of one player to another.</summary>
    void MoveDevices(long fromUid, long toUid);
    int CountInvitees(long uid);

    string? FindClaimAnswer(long uid, string path, string uuid);
    void SaveClaimAnswer(long uid, string path, string uuid, string answer, long now);

    int GetDaily(long uid, string day, string name);
    void AddDaily(long uid, string day, string name, int delta);

    /// <summary>Null when the level has no box, else whether it was claimed.</summary>
    bool? FindBox(long uid, int level);
    void SaveBox(long uid, int level, bool claimed);
    IReadOnlyList<int> UnclaimedBoxes(long uid);

    void AddLedger(long uid, int amount, string name, string remark, int type, long now);
    IReadOnlyList<LedgerEntry> ListLedger(long uid, int limit);

    long InsertWithdrawal(WithdrawalRecord withdrawal);
    WithdrawalRecord? FindWithdrawal(long id);
    IReadOnlyList<WithdrawalRecord> ListWithdrawals(long? uid, int? status, int limit);
    void SetWithdrawalStatus(long id, int status, string note, long now);

    void SaveUploadTicket(byte[] ticketHash, long uid, long expiresAt);
    long? FindUploadTicket(byte[] ticketHash, long now);
    void SavePicture(UploadedPicture picture, long now);
    UploadedPicture? FindPicture(string id);
}
