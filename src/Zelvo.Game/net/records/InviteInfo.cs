/*
 * Invitation data kept in UserData.InviteInfo; inviteImage and inviteImage1 are separate JSON
 * keys, so neither fills in for the other.
 */
namespace Zelvo.Game.Net;

/// <summary>Invitation details.</summary>
public sealed class InviteInfo
{
    public int inviteReward;

    public int inviteNumber;

    public bool disabled;

    public string? inviteCode;

    public string? shareTitle;

    public string? shareUrl;

    public string? inviteImage;

    public string? inviteImage1;

    public string? shareContent;
}
