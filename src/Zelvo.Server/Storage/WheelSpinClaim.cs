namespace Zelvo.Server.Storage;

/// <summary>One spin of the wheel, its prize already drawn: the day's spin counter and how many spins a day allows.</summary>
public sealed record WheelSpinClaim(ClaimKey Key, RewardGrants Grants, string Counter, int DailySpins) : OneStatementClaim(Key, Grants);
