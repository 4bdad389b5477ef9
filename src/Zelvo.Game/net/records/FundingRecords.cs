/*
 * Entries of the UserData.FundingRecords list, whose field names double as JSON keys.
 */
namespace Zelvo.Game.Net;

/// <summary>One wallet history line.</summary>
public sealed class FundingRecords
{
    public int id;

    public int rewardNum;

    public string? rewardName;

    public string? remark;

    public string? time;

    public int type;
}
