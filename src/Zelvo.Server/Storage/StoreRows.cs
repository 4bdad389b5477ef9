namespace Zelvo.Server.Storage;

/// <summary>The records of the store, each read from a row in the column order of its statement in <see cref="StoreSql"/>.</summary>
internal static class StoreRows
{
    /// <summary>The player whose <see cref="StoreSql.PlayerColumns"/> start at column <paramref name="at"/>.</summary>
    public static PlayerRecord Player(IStoreRow r, int at) => new()
    {
        Uid = r.Int64(at + 0),
        InviteCode = r.Text(at + 1),
        Country = r.Text(at + 2),
        LoginState = r.Int32(at + 3),
        TpId = r.IsNull(at + 4) ? null : r.Text(at + 4),
        TpName = r.Text(at + 5),
        TpIcon = r.Text(at + 6),
        HeartNum = r.Int32(at + 7),
        HeartRefillAt = r.Int64(at + 8),
        Coin = r.Int32(at + 9),
        Balance = r.Int32(at + 10),
        GameNode = r.Int32(at + 11),
        StartedLevel = r.Int32(at + 12),
        VideoUnlock = r.Int32(at + 13),
        TotalBullion = r.Int32(at + 14),
        SignDays = r.Int32(at + 15),
        LastSignDay = r.Text(at + 16),
        InvitedBy = r.Int64(at + 17),
        InviteReward = r.Int32(at + 18),
        WeChatQrCode = r.Text(at + 19),
        CreatedAt = r.Int64(at + 20),
    };

    public static PlayerRecord Player(IStoreRow r) => Player(r, 0);

    public static TokenOwner TokenOwner(IStoreRow r) => new(Player(r), r.Int64(StoreSql.PlayerColumnCount));

    public static LedgerEntry Ledger(IStoreRow r) => new(r.Int64(0), r.Int64(1), r.Int32(2), r.Text(3), r.Text(4), r.Int32(5), r.Int64(6));

    public static WithdrawalRecord Withdrawal(IStoreRow r) =>
        new(r.Int64(0), r.Int64(1), r.Int32(2), r.Int32(3), r.Text(4), r.Text(5), r.Int32(6), r.Text(7), r.Text(8), r.Int32(9), r.Text(10),
            r.Int64(11), r.Int64(12));

    public static UploadedPicture Picture(IStoreRow r) => new(r.Text(0), r.Int64(1), r.Text(2), r.Blob(3));

    /// <summary>The player's values for <see cref="StoreSql.InsertPlayer"/>, $1..$20; the update adds the uid as $21.</summary>
    public static object?[] PlayerValues(PlayerRecord p) =>
    [
        p.InviteCode, p.Country, p.LoginState, p.TpId, p.TpName, p.TpIcon, p.HeartNum, p.HeartRefillAt, p.Coin, p.Balance, p.GameNode,
        p.StartedLevel, p.VideoUnlock, p.TotalBullion, p.SignDays, p.LastSignDay, p.InvitedBy, p.InviteReward, p.WeChatQrCode, p.CreatedAt,
    ];
}
