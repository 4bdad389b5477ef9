/*
 * Carries one day of SignInView.signList. id and signReward are texts while uid is a long, so
 * numbers meant for those two are formatted first.
 */
namespace Zelvo.Server.Contracts;

/// <summary>One calendar day ("signList").</summary>
public sealed class SignDayView
{
    public string id { get; init; } = string.Empty;
    public long uid { get; init; }
    public int signDay { get; init; }
    public string signReward { get; init; } = string.Empty;
    public int signStatus { get; init; }
    public string createTime { get; init; } = string.Empty;
    public string updateTime { get; init; } = string.Empty;
    public int signRewardType { get; init; }
}
