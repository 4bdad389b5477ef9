using System.Numerics;
using Zelvo.Game.Cashout;

namespace Zelvo.Game.Profile;

/// <summary>
/// Sizes and places of the account, invitation and contact windows, in canvas units: y from the card's or the
/// panel's centre where a part stands on one, else from the canvas centre. The page frame is the cash-out one.
/// </summary>
public static class ProfileLayout
{
    // The account's profile card: the avatar at the left, the name, id and code lines beside it, the log-in and
    // copy pills at the right of their lines, the two currencies under them.
    public static readonly Vector2 ProfileCard = new(CashoutLayout.ContentWidth, 420);
    public const float Avatar = 200;
    public const float AvatarY = 70;
    public const float NameY = 130;
    public const float NameHeight = 56;
    public const float IdY = 72;
    public const float CodeY = 18;
    public const float DetailHeight = 44;
    public static readonly Vector2 CardButton = new(180, 72);

    /// <summary>What a line with a pill at its end gives up of the text column.</summary>
    public const float CardButtonRoom = 200;

    // A currency of the card: icon and number on one line, the caption below; offsets from the currency's centre.
    public const float ChipY = -120;
    public static readonly Vector2 ChipIconOffset = new(-100, 16);
    public static readonly Vector2 ChipNumber = new(220, 72);
    public static readonly Vector2 ChipNumberOffset = new(50, 16);
    public static readonly Vector2 ChipCaption = new(320, 40);
    public static readonly Vector2 ChipCaptionOffset = new(0, -44);

    /// <summary>The wallet guide's badge, this far above the wallet row's top edge.</summary>
    public static readonly Vector2 GuideBadge = new(460, 64);
    public const float GuideRise = 20;

    // The invitation popup: the banner, the code's caption and plate, the two figures, the share and copy pills.
    public static readonly Vector2 InvitePanel = new(920, 1200);
    public const float CodeCaptionHeight = 48;
    public const float CodePlateHeight = 120;
    public const float FiguresHeight = 160;

    // The contact page: the list down to the privacy link at the bottom.
    public static readonly Vector2 PrivacyLink = new(CashoutLayout.ContentWidth, 88);

    /// <summary>The height kept for the privacy link above the page's bottom; the list ends a gap above it.</summary>
    public const float PrivacyRoom = 96;
}
