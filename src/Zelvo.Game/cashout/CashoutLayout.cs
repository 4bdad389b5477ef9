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

    // The channel screens: the description, two amount cards side by side, the account fields, the confirm button.
    public static readonly Vector2 AmountCard = new(468, 240);
    public static readonly Vector2 Field = new(ContentWidth - 96, Sizes.FieldHeight);
    public const float QrCode = 300;

    // The history overlay.
    public static readonly Vector2 HistoryPanel = new(1000, 1440);

    /// <summary>The centre of an overlay: a little low, clear of the header's numbers.</summary>
    public static readonly Vector2 OverlayCentre = new(0, -80);
    public static readonly Vector2 HistoryRow = new(920, 232);
    public static readonly Vector2 NoticePanel = new(880, 760);
}
