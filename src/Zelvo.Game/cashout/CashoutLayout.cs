using System.Numerics;
using Zelvo.Game.Theme;

namespace Zelvo.Game.Cashout;

/// <summary>Sizes and places of the wallet, withdrawal, channel and history windows, in canvas units from the centre.</summary>
public static class CashoutLayout
{
    /// <summary>The top of a page's content: below the currency header.</summary>
    public const float PageTop = 960 - Sizes.HeaderHeight;
    public const float TopBarY = PageTop - Sizes.Margin - (Sizes.CloseButton / 2);
    public const float ContentWidth = 984;
    public static readonly Vector2 BackButton = new(220, 96);
    public const float BackX = (-ContentWidth / 2) + 110;

    /// <summary>The first y under the top bar.</summary>
    public const float BodyTop = TopBarY - (Sizes.CloseButton / 2) - Sizes.Margin;
    public const float Bottom = -960 + Sizes.Margin;

    public static readonly Vector2 RowSize = new(ContentWidth, Sizes.RowHeight);

    /// <summary>The "Open" pill of the account rows: a short word, so the notes beside it get the room.</summary>
    public const float OpenButtonWidth = 200;
    public static readonly Vector2 ActionButton = new(640, Sizes.PillHeight);
    public static readonly Vector2 FigureCard = new(ContentWidth, 260);
    public const float FigureNumberFont = Sizes.TitleFont;

    // A figure of a card: its caption above the figure's centre, its number a little below.
    public const float FigureCaptionHeight = 48;
    public const float FigureCaptionY = 52;
    public const float FigureNumberHeight = 96;
    public const float FigureNumberDrop = 20;

    /// <summary>The wrapping notice of an empty list.</summary>
    public const float EmptyNoticeHeight = 200;

    // The withdrawal page: the gold-bar card, the invitation banner (also the invitation popup's picture), the rows' chevron.
    public static readonly Vector2 GoldCard = new(ContentWidth, 180);
    public static readonly Vector2 Banner = new(512, 256);
    public const float Arrow = 56;

    // The channel screens: the description, two amount cards side by side, the account fields, the confirm button.
    public static readonly Vector2 AmountCard = new(468, 240);
    public static readonly Vector2 Field = new(ContentWidth - 96, Sizes.FieldHeight);
    public const float QrCode = 300;
    public const float QrCaptionHeight = 110;
    public const float QrRowOffset = 70;
    public static readonly Vector2 UploadButton = new(460, 96);
    public const float DescribeHeight = 96;
    public const float HeadingHeight = 56;
    public const float PriceHeight = 96;
    public const float PriceY = 36;
    public const float AmountIcon = Sizes.IconSize * 0.75f;
    public const float AmountIconX = -70;
    public static readonly Vector2 AmountPoint = new(180, 56);
    public const float AmountPointX = 40;
    public const float AmountPointY = -56;
    public const int FieldLimit = 120;
    public const int PhoneLimit = 24;
    public const float LinkHeight = 72;

    // The EMS notice popups.
    public const float EmsNoticeHeight = 640;
    public const float NoticeMessageHeight = 220;
    public const float NoticeMessageY = 120;
    public const float NoticeFirstButtonY = -90;

    // The gold-bar card: the bar's icon, then its caption over the number.
    public const float GoldIcon = Sizes.IconSize * 1.75f;
    public const float GoldIconBox = 112;
    public const float GoldCaptionHeight = 48;
    public const float GoldCaptionY = 36;
    public const float GoldNumberHeight = 88;
    public const float GoldNumberY = -24;

    // The history overlay.
    public static readonly Vector2 HistoryPanel = new(1000, 1440);

    /// <summary>The centre of an overlay: a little low, clear of the header's numbers.</summary>
    public static readonly Vector2 OverlayCentre = new(0, -80);
    public static readonly Vector2 HistoryRow = new(920, 232);
    public const float HistoryRight = 300;
    public const float HistoryPictureY = 24;
    public const float HistoryTopLine = 70;
    public const float HistorySecondLine = 20;
    public const float HistoryTitleHeight = 56;
    public const float HistoryTimeHeight = 40;
    public const float HistoryNumberHeight = 64;
    public const float HistoryStatusHeight = 44;
    public const float HistoryNoteHeight = 88;
    public const float HistoryNoteY = -60;

    // The wallet: the code card of the Get tab, a record row's amount, the empty notice below the list's top.
    public static readonly Vector2 CodeCard = new(ContentWidth, 520);
    public const float CodeCaptionHeight = 130;
    public const float CodeCaptionY = 150;
    public const float CodeFieldY = 10;
    public const int CodeLimit = 32;
    public const float RedeemY = -160;
    public static readonly Vector2 RowAmount = new(240, 72);
    public const float NoticeDrop = 200;
    public static readonly Vector2 NoticePanel = new(880, 760);
}
