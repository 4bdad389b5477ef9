/*
 * Carries one wallet history line. id is a long, and time is text, so it is formatted before it
 * gets here.
 */
namespace Zelvo.Server.Contracts;

/// <summary>One wallet history line ("cashList").</summary>
public sealed class FundingRecordView
{
    public long id { get; init; }
    public int rewardNum { get; init; }
    public string rewardName { get; init; } = string.Empty;
    public string remark { get; init; } = string.Empty;
    public string time { get; init; } = string.Empty;
    public int type { get; init; }
}
