namespace Zelvo.Server.Storage;

/// <summary>
/// The redemption of another player's invite code: the redeemer's gold bars are the grants; the inviter's credit, its
/// ledger texts, and the day's counter of paid invites with its cap come beside them.
/// </summary>
public sealed record InviteRedeemClaim(
    ClaimKey Key, RewardGrants Grants, string Code, string PaidCounter, int PaidPerDay, int InviterBullion, string InviterReason, string InviterRemark)
    : OneStatementClaim(Key, Grants);
