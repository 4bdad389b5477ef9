/*
 * Carries the invitation details as values set at creation. inviteImage and inviteImage1 are
 * filled separately, with no fallback from one to the other; disabled is false unless it is set.
 */
namespace Zelvo.Server.Contracts;

/// <summary>Invitation details ("inviteInfo").</summary>
public sealed class InviteInfoView
{
    public int inviteReward { get; init; }
    public int inviteNumber { get; init; }
    public bool disabled { get; init; }
    public string inviteCode { get; init; } = string.Empty;
    public string shareTitle { get; init; } = string.Empty;
    public string shareUrl { get; init; } = string.Empty;
    public string inviteImage { get; init; } = string.Empty;
    public string inviteImage1 { get; init; } = string.Empty;
    public string shareContent { get; init; } = string.Empty;
}
