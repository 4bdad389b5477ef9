namespace Zelvo.Server.Storage;

/// <summary>A withdrawal; status 0 under review, 1 paid, 2 rejected (gold bars given back).</summary>
public sealed record WithdrawalRecord(
    long Id,
    long Uid,
    int ChannelId,
    int CardId,
    string ItemId,
    string CardName,
    int Point,
    string Price,
    string ReceiveAccounts,
    int Status,
    string Note,
    long CreatedAt,
    long UpdatedAt)
{
    public const int UnderReview = 0;
    public const int Paid = 1;
    public const int Rejected = 2;
}
