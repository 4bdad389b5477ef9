namespace Zelvo.Game.Theme;

/// <summary>Numbers of the shared widgets beyond <see cref="Sizes"/>: the press, dots, badges, popups and the focus ring.</summary>
public static class WidgetStyle
{
    public const float PressScale = 0.95f;
    public const float DotSize = 28;
    public const float DotRim = 4;
    public const float BadgeHeight = 44;
    public const float KeyBadgeSize = 44;
    /// <summary>How much wider a key cap grows for every letter after the first ("Esc", "Enter").</summary>
    public const float KeyBadgeGrowth = 18;
    public const float PopupWidth = 840;

    /// <summary>The focus ring's two bands (dark outside, white inside) and its gap to the control, in window pixels.</summary>
    public const float FocusBandPixels = 3;
    public const float FocusGapPixels = 2;
    public const int FocusSortingOrder = 2000;
}
