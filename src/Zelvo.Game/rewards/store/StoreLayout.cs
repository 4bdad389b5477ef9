/*
 * Holds the measurements that StoreBuilder and StoreGoodsCaseBuilder share. Places are offsets
 * from the parent's centre with y growing upwards, so changing one size can mean moving its
 * neighbours.
 */
using System.Numerics;

namespace Zelvo.Game.Rewards.Store;

/// <summary>Sizes and places of the store window and its goods cards, in canvas units.</summary>
internal static class StoreLayout
{
    // Up to the header: the wheel button's face hides while this window is open.
    public static readonly Vector2 Panel = new(980, 1560);
    public const float PanelY = -40;
    public const float BalancesY = 580;
    public static readonly Vector2 Balance = new(320, 92);
    public const float BalanceX = 180;
    public const float BalanceIcon = 72;
    /// <summary>
    /// The width is exactly two cards and one gap: 2 * 420 + 30 = 870. With ListY the list reaches
    /// up to 520, just under the balance pills, whose lower edge is at 534.
    /// </summary>
    public static readonly Vector2 ListSize = new(870, 1220);
    public const float ListY = -90;

    public static readonly Vector2 Card = new(420, 540);
    public static readonly Vector2 CardGap = new(30, 30);
    public const float PictureY = 120;
    public const float Glow = 210;
    public const float NameY = -20;
    public const float ProgressY = -86;
    /// <summary>
    /// With the button's height of 112 this leaves 24 units above the card's lower edge at -270.
    /// </summary>
    public const float ButtonY = -190;
    public static readonly Vector2 Button = new(340, 112);
    public const float ButtonIcon = 60;
    public const float VideoIcon = ButtonIcon * 0.8f;
    public const float ButtonIconX = 56;
    public const float ButtonLabelInset = 110;
    public const float ButtonLabelHeight = 70;
    public const float ButtonLabelX = 30;
    public const float TextInset = 32;
    public const float NameHeight = 56;
    public const float ProgressHeight = 44;
    public const float NoticeInset = 80;
    public const float NoticeHeight = 300;
    public const float BalanceTextInset = 40;
    public const float BalanceTextX = 10;
    public const float BalanceIconInset = 12;
    public static readonly Vector2 Ribbon = new(150, 56);
}
