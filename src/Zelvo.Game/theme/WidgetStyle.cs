using Zelvo.Engine.Rendering;

namespace Zelvo.Game.Theme;

/// <summary>Numbers of the shared widgets: pills, tiles, dots, badges, popups.</summary>
public static class WidgetStyle
{
    public const float PillHeight = 120;
    public const float EdgeDepth = 8;
    public const float PressScale = 0.95f;
    public const float DotSize = 28;
    public const float DotRim = 4;
    public const float BadgeHeight = 44;
    public const float ShadowOffset = 12;
    public const float TileRadius = 36;
    public const float PopupWidth = 840;

    /// <summary>How much darker the bottom edge of a raised widget is than its face.</summary>
    public const float EdgeShade = 0.22f;

    public static readonly Color Backdrop = new(0, 0, 0, 0.5f);
    public static readonly Color FacebookBlue = Color.FromHex("#1877F2");
    public static readonly Color Shadow = new(0.17f, 0.18f, 0.26f, 0.10f);
}
