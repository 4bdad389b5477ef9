namespace Zelvo.Server.Storage;

/// <summary>Today's sign-in: the day asked for, yesterday's key (a sign-in then continues the cycle), the cycle's length, and whether the calendar has the day.</summary>
public sealed record SignInClaim(ClaimKey Key, RewardGrants Grants, int SignDay, string Yesterday, int CalendarLength, bool DayKnown) : OneStatementClaim(Key, Grants);
