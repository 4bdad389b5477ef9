using Zelvo.Engine.Rendering;

namespace Zelvo.Game.Theme;

/// <summary>Numbers of the shared widgets: pills, tiles, dots, badges, popups (aliases of <see cref="Sizes"/> and <see cref="Palette"/> where they overlap).</summary>
public static class WidgetStyle
{
    public const float PillHeight = Sizes.PillHeight;
    public const float EdgeDepth = Sizes.EdgeDepth;
    public const float PressScale = 0.95f;
    public const float DotSize = 28;
    public const float DotRim = 4;
    public const float BadgeHeight = 44;
    public const float ShadowOffset = Sizes.ShadowOffset;
    public const float TileRadius = Sizes.TileRadius;
    public const float PopupWidth = 840;

    public static readonly Color Backdrop = Palette.Backdrop;
    public static readonly Color FacebookBlue = Palette.Facebook;
    public static readonly Color Shadow = Palette.Shadow;
}
