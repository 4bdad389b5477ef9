using System.Numerics;
using Zelvo.Engine.Rendering;

namespace Zelvo.Game.Theme;

/// <summary>Layout numbers of the game screen and its win and hint popups, in canvas units of the 1080 x 1920 reference.</summary>
public static class PlayLayout
{
    // The screen's controls stay in a portrait column however wide the window is.
    public const float ColumnWidth = 1080;

    public const float PillHeight = 120;
    public const float PillEdge = 8;
    public const float IconSize = 64;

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
    public const float KeyBadgeSize = 44;

    public static readonly Vector2 WinPanelSize = new(900, 1060);
    public static readonly Vector2 HintPanelSize = new(900, 780);
    public const float PopupButtonWidth = 760;
    public const float ShadowOffset = 18;
    public const float RewardFont = 112;
    public const float CoinSize = 120;
    public const float BurstSize = 340;

    public const float PopInFrom = 0.6f;
    public const float PopInSeconds = 0.35f;
    public const float BackdropFadeSeconds = 0.2f;
    public const int ConfettiPieces = 36;
    public const float ConfettiSeconds = 1.6f;

    public static readonly Color Backdrop = new(0, 0, 0, 0.5f);
    public static readonly Color Shadow = new(0, 0, 0, 0.16f);
    public static readonly Color Accent = Color.FromHex("#4D96FF");
    public static readonly Color Warm = Color.FromHex("#FF6B6B");
    public static readonly Color CoinRim = Color.FromHex("#E0A800");
    public static readonly Color SlotTint = new(0, 0, 0, 0.05f);
    public static readonly Color BadgeFace = Color.FromHex("#FFF4C2");
    public static readonly Color ChestBody = Color.FromHex("#C8873A");

    public static readonly Color[] ConfettiColors =
    [
        Color.FromHex("#FF6B6B"), Color.FromHex("#4D96FF"), Color.FromHex("#FFD93D"),
        Color.FromHex("#6BCB77"), Color.FromHex("#9B5DE5"), Color.FromHex("#F15BB5"),
    ];
}
