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
    public const float CaptionHeight = 100;

    // The reward-box badge: its text beside the chest at its left end.
    public const float BadgeTextInset = 100;
    public const float BadgeTextX = 30;
    public const float BadgeChestBox = 56;
    public const float BadgeChestIcon = 50;
    public const float BadgeChestX = 44;
    public const float BadgeChestY = 2;

    public static readonly Vector2 BannerSlotSize = new(936, 120);
    public const float BannerSlotY = 8;

    public const float ToolWidth = 228;
    public const float ToolSpacing = 24;
    public const float ToolbarY = BannerSlotY + 120 + 32 + (PillHeight / 2);
    public static Vector2 ToolSize => new(ToolWidth, PillHeight);
    public const float ToolIconX = -62;
    public const float ToolIcon = 56;
    public static readonly Vector2 ToolLabel = new(140, 60);
    public const float ToolLabelX = 34;
    public const float HintGuideGrowth = 40;
    public const float BannerRadius = 2 * Sizes.Step;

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

    // The win popup, y from the panel's top or bottom edge.
    public const float WinTextInset = 96;
    public const float WinTitleHeight = 110;
    public const float WinTitleY = 110;
    public const float WinCaptionHeight = 50;
    public const float WinCaptionY = 190;
    public const float WinRewardY = 370;
    public const float BurstPulse = 1.12f;
    public const float HaloInset = 60;
    public const float HaloThickness = 0.05f;
    public const float CoinX = -130;
    public static readonly Vector2 RewardBox = new(420, 150);
    public const float RewardX = 160;
    public static Vector2 PopupButton => new(PopupButtonWidth, PillHeight);
    public const float DoubleButtonY = 370;
    public const float NextButtonY = 220;
    public const float LookButtonY = 90;
    public const float ButtonLabelInset = 200;
    public const float ButtonLabelHeight = 80;
    public const float VideoIconX = 90;
    public const float VideoIcon = 64;
    public const float DoubleLabelX = 20;
    public const float ChevronX = 80;
    public const float Chevron = 56;
    public const float NextGuideGrowth = 36;
    public static readonly Vector2 LookButton = new(480, 84);
    public const float EyeX = -170;
    public const float Eye = 56;
    public static readonly Vector2 LookLabel = new(340, 60);
    public const float LookLabelX = 30;
    public const float ReturnLabelInset = 60;

    // The hint popup, y from the panel's top or bottom edge; its two buttons from the window's centre.
    public const float HintBulbY = 110;
    public const float HintBulb = 120;
    public const float HintTitleHeight = 100;
    public const float HintTitleY = 230;
    public const float HintCaptionY = 300;
    public const float HintNoteHeight = 44;
    public const float HintNoteY = 56;
    public const float HintLabelInset = 300;
    public const float HintLabelLeft = 150;
    public static readonly Vector2 HintValue = new(140, 80);
    public const float VideoHintY = -40;
    public const float CoinHintY = -200;
    public static readonly Vector2 ConfettiSquare = new(22, 22);
    public static readonly Vector2 ConfettiStrip = new(16, 34);
    public const float ConfettiSquareRound = 0.5f;
    public const float ConfettiStripRound = 0.2f;
    public const float ConfettiSpreadX = 80;
    public const float ConfettiSpreadY = 300;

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
