namespace Zelvo.Server.Storage;

/// <summary>A daily task's reward: the day's counter that must reach <paramref name="Count"/>, and the counter that marks it collected.</summary>
public sealed record TaskRewardClaim(ClaimKey Key, RewardGrants Grants, string Counter, int Count, string Received) : OneStatementClaim(Key, Grants);
