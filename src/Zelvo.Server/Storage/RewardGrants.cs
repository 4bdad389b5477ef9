namespace Zelvo.Server.Storage;

/// <summary>
/// Rewards as the database grants them, in order: each one's kind (the wire's number: 1 coins, 2 gold bars, 3 lightning)
/// and amount; for gold bars the ledger's reason and each credit's remark, and the day's counter of gold bars earned;
/// for lightning the meter's container and refill period.
/// </summary>
public sealed record RewardGrants(int[] Kinds, int[] Amounts, string Reason, string[] Remarks, string BullionCounter, int Container, int RecoverSeconds);
