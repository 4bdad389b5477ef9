namespace Zelvo.Server.Storage;

/// <summary>One gold-bar movement. Type 1 is a credit, 2 a debit, 3 a refund.</summary>
public sealed record LedgerEntry(long Id, long Uid, int Amount, string Name, string Remark, int Type, long CreatedAt)
{
    public const int Credit = 1;
    public const int Debit = 2;
    public const int Refund = 3;
}
