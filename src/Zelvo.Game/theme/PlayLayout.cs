using System.Numerics;
using Zelvo.Engine.Rendering;

namespace Zelvo.Game.Theme;

/// <summary>Layout numbers of the game screen and its win and hint popups, in canvas units of the 1080 x 1920 reference.</summary>
public static class PlayLayout
{
    // The screen's controls stay in a portrait column however wide the window is.
    public const float ColumnWidth = 1080;

    public const float PillHeight = Sizes.PillHeight;
    public const float PillEdge = Sizes.EdgeDepth;
    public const float IconSize = Sizes.IconSize;

    public const float TopRowY = -(Sizes.HeaderHeight + 24 + (PillHeight / 2));
    public const float BadgeY = TopRowY - (PillHeight / 2) - 16 - (BadgeHeight / 2);
    public const float BadgeHeight = 64;
    public const float BadgeWidth = 520;
    public const float CaptionWidth = 600;

    public static readonly Vector2 BannerSlotSize = new(936, 120);
    public const float BannerSlotY = 8;

    public const float ToolWidth = 228;
    public const float ToolSpacing = 24;
    public const float ToolbarY = BannerSlotY + 120 + 32 + (PillHeight / 2);

    // A window wider than tall: the board takes the height between the header and the banner, the caption, menu and
    // badge stand in a column on its left, the tools in a column on its right.
    public const float WideSideX = 1050;
    /// <summary>The width the board may take between the side columns.</summary>
    public const float WideCentreWidth = (2 * (WideSideX - (CaptionWidth / 2))) - (2 * Sizes.Gap);
    public const float WideBand = 1 - (2 * (Sizes.HeaderHeight + 24) / 1920f);
    public const float WideMenuY = TopRowY - 40;
    public const float WideCaptionY = WideMenuY - PillHeight - 40;
    public const float WideBadgeY = WideCaptionY - 110;
    public const float WideToolStep = PillHeight + 32;

    public static readonly Vector2 WinPanelSize = new(900, 1060);
    public static readonly Vector2 HintPanelSize = new(900, 780);
    public static readonly Vector2 LeavePanelSize = new(WidgetStyle.PopupWidth, 640);
    public const float LeaveIconSize = 160;
    public const float PopupButtonWidth = 760;
    public const float ShadowOffset = Sizes.ShadowOffset;
    public const float RewardFont = 112;
    public const float CoinSize = 120;
    public const float BurstSize = 340;

    public const float PopInFrom = 0.6f;
    public const float PopInSeconds = 0.35f;
    public const float BackdropFadeSeconds = 0.2f;
    public const int ConfettiPieces = 36;
    public const float ConfettiSeconds = 1.6f;

    // Aliases of the palette for the play screens.
    public static readonly Color Backdrop = Palette.Backdrop;
    public static readonly Color Shadow = Palette.Shadow;
    public static readonly Color Accent = Palette.Accent;
    public static readonly Color Warm = Palette.Warm;
    public static readonly Color CoinRim = Palette.CoinRim;
    public static readonly Color SlotTint = Palette.SlotTint;
    public static readonly Color BadgeFace = Palette.BadgeFace;
    public static readonly Color ChestBody = Palette.ChestBody;
    public static readonly Color[] ConfettiColors = Palette.Confetti;
}
