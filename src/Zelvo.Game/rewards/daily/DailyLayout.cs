/*
 * Holds the measurements of the daily-task window, from which DailyTaskBuilder places the panel,
 * tabs and pages, and DailyTaskCaseBuilder the parts of one row. Some values depend on others
 * without being computed from them, notably the list height, which has to follow the panel and
 * page insets. Row positions are offsets from the row's centre, with y pointing up.
 */
using System.Numerics;

namespace Zelvo.Game.Rewards.Daily;

/// <summary>Sizes and places of the daily-task window, its task rows and its sign-in calendar, in canvas units.</summary>
internal static class DailyLayout
{
    // Up to the header: the wheel button's face hides while this window is open.
    public static readonly Vector2 Panel = new(980, 1560);
    public const float PanelY = -40;
    public const float TabsWidth = 760;
    public const float TabsY = 570;
    /// <summary>
    /// Insets from the panel's top and bottom: the pages start at 780 - 260 = 520, so the tab bar
    /// centred at 570 lies 50 units above that edge.
    /// </summary>
    public const float PagesTop = 260;
    public const float PagesBottom = 40;

    /// <summary>
    /// The height repeats 1560 - 260 - 40 = 1260, so it must be updated along with Panel, PagesTop
    /// or PagesBottom. RowWidth may be declared further down because it is a const; a static
    /// readonly field would still be 0 here.
    /// </summary>
    public static readonly Vector2 ListSize = new(RowWidth, 1260);
    public const float RowStride = 177;
    public const float RowGap = 16;
    public const float RowWidth = 880;
    public const float NoticeInset = 80;
    public const float NoticeHeight = 300;
    /// <summary>
    /// 880 by 177 - 16 = 161 units; the builder sizes both the list's cells and the row itself from
    /// this, so the two agree.
    /// </summary>
    public static Vector2 RowCell => new(RowWidth, RowStride - RowGap);
    public const float IdBadge = 76;
    public const float TitleHeight = 90;
    public const float TitleY = 31;
    public const float BarWidth = 270;
    public const float RowIcon = 48;
    public static readonly Vector2 RowButton = new(220, 112);
    public const float SecondLineY = -30;
    public static readonly Vector2 RewardNum = new(120, 48);
    public const float ButtonTextInset = 20;
    public const float GoLabelHeight = 44;
    public const float GoLabelY = 16;
    public const float CounterHeight = 36;
    public const float CounterY = -22;
    public const float ClaimVideoX = 42;
    public const float ClaimLabelInset = 80;
    public const float ReceivedLabelInset = 50;
    public const float ButtonLabelHeight = 56;
    public const float ButtonLabelX = 28;
    public const float RowCheck = 44;
    public const float RowCheckX = 30;

    // The sign-in page, y from the page's centre (the page spans 1260 units).
    public const float CaptionY = 560;
    public static readonly Vector2 DayCell = new(200, 250);
    public const float DayGap = 20;
    public const float FirstRowY = 380;
    /// <summary>
    /// The rows' centres are 280 apart and a cell is 250 high, which leaves 30 units between them.
    /// </summary>
    public const float SecondRowY = 100;
    public const float DayIcon = 92;
    public const float DayLabelY = 92;
    public const float DayRewardY = -86;
    public const float Check = 64;
    public const float ButtonsY = -200;
    public static readonly Vector2 SignButton = new(400, 124);
    /// <summary>
    /// Half the 400-unit button plus 15, so a pair centred at -215 and 215 has a 30-unit gap.
    /// </summary>
    public const float SignButtonX = 215;
    public static readonly Vector2 AlreadyPlate = new(800, 124);
    public const float VideoMark = 48;
    public const float CaptionInset = 120;
    public const float CaptionHeight = 50;
    public const float SignLabelGap = 40;
    public const float SignVideoX = 56;
    public const float AlreadyCheck = 60;
    public const float AlreadyCheckX = 62;
    public const float AlreadyLabelInset = 150;
    public const float AlreadyLabelX = 40;
    public const float DayTextInset = 16;
    public const float DayRewardHeight = 56;
    public const float DayLabelHeight = 48;
}
