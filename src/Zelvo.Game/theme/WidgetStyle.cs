namespace Zelvo.Game.Theme;

/// <summary>Numbers of the shared widgets beyond <see cref="Sizes"/>: the press, dots, badges and popups.</summary>
public static class WidgetStyle
{
    public const float PressScale = 0.95f;
    public const float DotSize = 28;
    public const float DotRim = 4;
    public const float BadgeHeight = 44;
    public const float PopupWidth = 840;
}
