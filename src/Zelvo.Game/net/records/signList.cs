/*
 * Entries of SignInData.signList; a JSON number in id, or quoted text in uid, fails the whole
 * read.
 */
namespace Zelvo.Game.Net;

/// <summary>One day of the sign-in calendar.</summary>
public sealed class signList
{
    public string? id;

    public int uid;

    public int signDay;

    public string? signReward;

    public int signStatus;

    public string? createTime;

    public string? updateTime;

    public int signRewardType;
}
