/*
 * Holds the fixed measurements that the treasure chest's builder and its row animation both read,
 * so a change here reaches the layout and the motion together. TreasureChestBuilder takes the
 * panel, list and row sizes from it. TreasureChest takes the row stride, the slide target and the
 * durations for removing a claimed row. In the chest, positions are offsets from the panel's
 * centre with y pointing up, so its 1200-unit height runs from -600 to 600.
 */
using System.Numerics;

namespace Zelvo.Game.Rewards;

/// <summary>Sizes and places of the reward box popup and the treasure chest window, in canvas units.</summary>
internal static class RewardLayout
{
    public static readonly Vector2 BoxPanel = new(840, 1180);
    public const float BoxTitleY = 480;
    public const float BoxPictureY = 170;
    public const float BoxPicture = 380;
    public const float BoxGlow = 520;
    public const float BoxCaptionY = -90;
    public const float BoxAmountY = -180;
    public const float BoxAmountIcon = 84;
    public const float OpenButtonY = -330;
    public const float PutAwayButtonY = -480;
    /// <summary>
    /// At 120 units high, buttons centred at -330 and -480 keep 30 units between them.
    /// </summary>
    public static readonly Vector2 BoxButton = new(600, 120);
    public const float BoxTitleHeight = 110;
    public const float BoxCaptionHeight = 50;
    public static readonly Vector2 BoxAmount = new(360, 110);
    public const float BoxAmountX = 110;
    public const float BoxVideoX = 80;
    public const float BoxLabelInset = 200;
    public const float BoxLabelHeight = 80;
    public const float BoxLabelX = 20;
    public const float BoxPutAwayInset = 80;
    public const float BoxGuideGrowth = 36;
    public static readonly Vector2 BoxHand = new(120, 160);
    public const float BoxHandInset = 40;
    public const float BoxHandDrop = 70;
    public const float VideoMark = 64;

    // Low enough to clear the header's wheel button, which stays over every window.
    public static readonly Vector2 ChestPanel = new(960, 1200);
    public const float ChestPanelY = -40;
    public const float ChestTitleY = 510;
    public const float ChestCaptionY = 430;
    public const float ChestTitleInset = 200;
    public const float ChestTitleHeight = 90;
    public const float ChestCaptionHeight = 50;
    public const float NoticeInset = 80;
    public const float NoticeHeight = 300;
    /// <summary>
    /// ListTop and ListBottom are insets from the panel's edges, not positions: 1200 - 230 - 60
    /// leaves a list 910 units high.
    /// </summary>
    public const float ListTop = 230;
    public const float ListBottom = 60;
    public const float ListSide = 40;

    // One row per 177 units: the slide-out animation moves the rows below up by exactly this.
    public const float RowStride = 177;
    public const float RowGap = 16;
    public const float RowWidth = 880;
    /// <summary>
    /// Cell height is 177 - 16 = 161, so cell plus gap always adds up to the stride; a larger gap
    /// makes rows shorter, not further apart.
    /// </summary>
    public static Vector2 RowCell => new(RowWidth, RowStride - RowGap);
    public const float RowIcon = 110;
    public static readonly Vector2 ClaimButton = new(230, 96);
    public const float RowInset = 32;
    public const float RowTextGap = 24;
    public const float RowTextWidth = 340;
    public const float RowNameHeight = 56;
    public const float RowNameY = 26;
    public const float RowBar = 44;
    public const float RowAmountInset = 56;
    public const float RowAmountHeight = 48;
    public const float RowSecondLineY = -30;
    public const float ClaimVideoX = 48;
    public const float ClaimVideo = 48;
    public static readonly Vector2 ClaimLabelInset = new(90, 60);
    public const float ClaimLabelX = 26;

    public const float SlideOutX = -1300;
    public const float SlideOutSeconds = 0.5f;
    public const float MoveUpSeconds = 1f;
    /// <summary>
    /// Must not be shorter than SlideOutSeconds or MoveUpSeconds: when it runs out, TreasureChest
    /// turns the grid back on and counts the remaining rows, so the slid-out row must already be
    /// back in the pool.
    /// </summary>
    public const float GridOffSeconds = 1f;
}
